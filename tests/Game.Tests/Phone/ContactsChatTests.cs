/*
 * Checks how a chat sentence or picture is answered and who wins the dice or hand game played in
 * the chat. TextReply and ImgReply are extension methods called under a HeadlessHost, seeded where
 * many draws are collected. BotResult needs no host and is compared cell by cell with the BoyWins
 * table.
 */
using Engine.Maths;
using Engine.Testing;
using Game.Phone;
using Xunit;
using static Game.Phone.ContactMsgTextType;

namespace Game.Tests.Phone;

public class ContactsChatTests
{
    // Rows: the player's value One to Cloth; columns: the boy's; W where the boy wins.
    private static readonly string[] BoyWins =
    [
        ".WWWWWWWW",
        "..WWWWWWW",
        "...WWWWWW",
        "....WWWWW",
        ".....WWWW",
        "......WWW",
        ".......W.",
        "........W",
        "......W..",
    ];

    /// <summary>
    /// Null is the answer both for listed sentences that end an exchange and for 15, a number
    /// beyond Text_014, so callers have to handle a missing reply.
    /// </summary>
    [Theory]
    [InlineData(ContactMsgTextType.None)]
    [InlineData(Text_006)]
    [InlineData(Text_007)]
    [InlineData(Text_008)]
    [InlineData(Text_014)]
    [InlineData((ContactMsgTextType)15)]
    public void Some_sentences_get_no_answer(ContactMsgTextType sentence)
    {
        using var host = new HeadlessHost();

        Assert.Null(sentence.TextReply());
    }

    [Fact]
    public void Every_other_sentence_gets_an_answer_from_its_table()
    {
        // The fixed seed makes the 100 draws per sentence repeatable, so the sets compared below
        // cannot change between runs.
        using var host = new HeadlessHost(new HeadlessOptions { Seed = 11 });
        var answered = new[] { Text_001, Text_002, Text_003, Text_004, Text_005, Text_009, Text_010, Text_011, Text_012, Text_013 };

        var replies = answered.ToDictionary(s => s, s => Enumerable.Range(0, 100).Select(_ => s.TextReply()!.Value).ToHashSet());

        // False sorts before true, so ordering by IsText puts the emoji reply first whatever order
        // the set yields.
        Assert.Equal([ContactMsgReply.Emoji(ContactMsgEmojiType.Img_015), ContactMsgReply.Text(Text_002)], replies[Text_001].OrderBy(r => r.IsText));
        Assert.Equal([Text_001, Text_002], replies[Text_002].Select(r => r.text).Order());
        Assert.Equal([ContactMsgReply.Text(Text_003)], replies[Text_003]);
        Assert.Equal([ContactMsgEmojiType.Img_011, ContactMsgEmojiType.Img_014, ContactMsgEmojiType.Img_015], replies[Text_012].Select(r => r.emoji).Order());
        Assert.Equal([ContactMsgReply.Emoji(ContactMsgEmojiType.Img_005)], replies[Text_010]);
    }

    [Fact]
    public void An_unlisted_picture_is_answered_with_the_first_one_without_a_draw()
    {
        using var host = new HeadlessHost();
        // Taken after the host exists, so an equal state below shows that answering Img_012 used
        // no random number.
        var before = Rng.Global.State;

        Assert.Equal(ContactMsgEmojiType.Img_001, ContactMsgEmojiType.Img_012.ImgReply());
        Assert.Equal(before, Rng.Global.State);
        Assert.Contains(ContactMsgEmojiType.Img_008.ImgReply(), new[] { ContactMsgEmojiType.Img_011, ContactMsgEmojiType.Img_014, ContactMsgEmojiType.Img_013 });
    }

    [Fact]
    public void The_boy_wins_by_the_higher_die_or_the_stronger_hand_and_never_on_a_tie()
    {
        // Values start at 1 and the table at 0. Player 7 against boy 8 reads BoyWins[6][7], a W,
        // so BotResult must be true. The last three values form a ring: 8 beats 7, 9 beats 8 and 7
        // beats 9. The first == gives a bool, which the second compares with BotResult.
        for (var p = 1; p <= 9; p++)
            for (var b = 1; b <= 9; b++)
                Assert.True(BoyWins[p - 1][b - 1] == 'W' == ContactTalkExtentations.BotResult((CallMsgGameVale)p, (CallMsgGameVale)b), $"player {(CallMsgGameVale)p}, boy {(CallMsgGameVale)b}");
    }
}
