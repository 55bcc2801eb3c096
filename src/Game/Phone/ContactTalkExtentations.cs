/*
 * Chooses how the boy answers a text, an emoji or a game's outcome, and looks up the translated
 * line of a message. TextReply and ImgReply map what was sent to a fixed reply or a short list to
 * draw from, while gameResult lets BotResult settle the winner and then draws from the matching
 * list. Nothing is remembered between calls.
 */
using Game.Foundation.Collections;
using Game.Foundation.Studio;
using Game.GameCore.Localization;
using static Game.Phone.ContactMsgEmojiType;
using static Game.Phone.ContactMsgTextType;

namespace Game.Phone;

// The boy's side of the chat: fixed answer tables with uniform draws.
public static class ContactTalkExtentations
{
    private static readonly ContactMsgEmojiType[] Pleased = [Img_011, Img_014, Img_015];
    private static readonly ContactMsgEmojiType[] BoyWon = [Img_004, Img_015];
    /// <summary>
    /// Also the list for a tie, since BotResult is false then.
    /// </summary>
    private static readonly ContactMsgEmojiType[] BoyLost = [Img_002, Img_003, Img_012, Img_013, Img_008, Img_005];

    /// <summary>
    /// The number is padded to three digits, so value 7 looks up txt_contact_msg_007.
    /// </summary>
    public static string MsgTextLanguage(this ContactMsgTextType text) =>
        GameLocalization.Get(ContactRoleData.Numbered("txt_contact_msg_{0:D3}", (int)text));

    // Null: the boy does not answer.
    public static ContactMsgReply? TextReply(this ContactMsgTextType text) => text switch
    {
        Text_001 or Text_011 => PVTool.RandomBool() ? ContactMsgReply.Text(Text_002) : ContactMsgReply.Emoji(Img_015),
        Text_002 => ContactMsgReply.Text(PVTool.RandomBool() ? Text_002 : Text_001),
        Text_003 => ContactMsgReply.Text(Text_003),
        Text_004 or Text_005 or Text_012 or Text_013 => ContactMsgReply.Emoji(Pleased.GetRandomItem()),
        Text_009 => ContactMsgReply.Emoji(Img_015),
        Text_010 => ContactMsgReply.Emoji(Img_005),
        _ => null,
    };

    /// <summary>
    /// Unlike TextReply this never stays silent: an emoji without a case of its own gets Img_001.
    /// </summary>
    public static ContactMsgEmojiType ImgReply(this ContactMsgEmojiType emoji) => emoji switch
    {
        Img_001 or Img_006 or Img_007 => new[] { Img_015, Img_014, Img_011 }.GetRandomItem(),
        Img_002 or Img_003 => new[] { Img_011, Img_014 }.GetRandomItem(),
        Img_004 => new[] { Img_005, Img_015, Img_012 }.GetRandomItem(),
        Img_005 => new[] { Img_004, Img_015, Img_012 }.GetRandomItem(),
        Img_008 => new[] { Img_011, Img_014, Img_013 }.GetRandomItem(),
        _ => Img_001,
    };

    // True when the boy wins: scissors beat cloth, stone beats scissors, cloth beats stone, the higher die wins; a tie is his loss.
    public static bool BotResult(CallMsgGameVale player, CallMsgGameVale boy) => boy switch
    {
        CallMsgGameVale.Scissors => player != CallMsgGameVale.Stone && (player == CallMsgGameVale.Cloth || player < boy),
        CallMsgGameVale.Stone => player == CallMsgGameVale.Scissors || (player != CallMsgGameVale.Cloth && player < boy),
        CallMsgGameVale.Cloth => player != CallMsgGameVale.Scissors && (player == CallMsgGameVale.Stone || player < boy),
        _ => player < boy,
    };

    /// <summary>
    /// The player's Stone against the boy's Cloth makes BotResult true and draws from BoyWon; Stone
    /// against Stone makes it false and draws from BoyLost.
    /// </summary>
    public static ContactMsgEmojiType gameResult(ContactMsgEmojiType emoji, CallMsgGameVale player, CallMsgGameVale boy) =>
        (BotResult(player, boy) ? BoyWon : BoyLost).GetRandomItem();
}
