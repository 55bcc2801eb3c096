/*
 * Checks the English wording of the chat, hobby and gift texts against the real localization
 * resources. Each test opens a LocalizationWorld that loads through those resources and runs
 * InitLanguage under en-US before it looks anything up, because the texts depend on the chosen
 * language.
 */
using Game.GameCore.Localization;
using Game.Phone;
using Game.Tests.GameCore.Localization;
using Xunit;

namespace Game.Tests.Phone;

public class ContactsTextsTests
{
    [Fact]
    public void Every_chat_sentence_hobby_and_gift_name_has_an_English_text()
    {
        using var world = new LocalizationWorld(throughResources: true);
        LocalizationWorld.WithUiCulture("en-US", DeviceLanguage.InitLanguage);
        // Hobbies run from 1 to 19. Skip(1) leaves out None, which has no key.
        var keys = Enumerable.Range(1, 19).Select(h => ((BoyHobby)h).HobbyLanguage())
            .Concat(Enum.GetValues<ContactGiftName>().Skip(1).Select(g => g.GiftNameLanguage()));

        // A key that comes back unchanged counts as a missing text.
        Assert.All(keys, key => Assert.NotEqual(key, GameLocalization.Get(key)));
        // MsgTextLanguage returns the translated sentence, not a key, so a missing text is spotted
        // by the txt_ prefix left in it.
        Assert.All(Enumerable.Range(1, 14), t => Assert.DoesNotContain("txt_", ((ContactMsgTextType)t).MsgTextLanguage(), StringComparison.Ordinal));
        Assert.Equal("Hi! How are you?", ContactMsgTextType.Text_001.MsgTextLanguage());
    }

    // The boy's thanks after a gift thank for it; the girl's own sentences never do, nor say goodbye to a present.
    [Fact]
    public void The_gift_thanks_thank_and_the_girls_sentences_never_thank_for_a_gift()
    {
        using var world = new LocalizationWorld(throughResources: true);
        LocalizationWorld.WithUiCulture("en-US", DeviceLanguage.InitLanguage);
        // Both controls are made with new, without a scene, because only their initial sentence
        // lists are read.
        var thanks = new Game.Phone.Contacts.GameContactMsgRecordCtrl().mNewGiftMsg.Select(t => t.MsgTextLanguage()).ToList();
        var girls = new Game.Phone.Contacts.GameContactMsgTalkCtrl().mMgses.Select(t => t.MsgTextLanguage()).ToList();

        Assert.Equal(3, thanks.Distinct().Count());
        Assert.All(thanks, line => Assert.Contains("thank", line, StringComparison.OrdinalIgnoreCase));
        Assert.All(girls, line => Assert.DoesNotContain("gift", line, StringComparison.OrdinalIgnoreCase));
        // This is a plain substring search, so a new sentence containing a word like "presently"
        // would fail too.
        Assert.All(girls, line => Assert.DoesNotContain("present", line, StringComparison.OrdinalIgnoreCase));
    }
}
