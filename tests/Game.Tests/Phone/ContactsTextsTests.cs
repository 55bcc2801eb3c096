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
        var keys = Enumerable.Range(1, 19).Select(h => ((BoyHobby)h).HobbyLanguage())
            .Concat(Enum.GetValues<ContactGiftName>().Skip(1).Select(g => g.GiftNameLanguage()));

        Assert.All(keys, key => Assert.NotEqual(key, GameLocalization.Get(key)));
        Assert.All(Enumerable.Range(1, 14), t => Assert.DoesNotContain("txt_", ((ContactMsgTextType)t).MsgTextLanguage(), StringComparison.Ordinal));
        Assert.Equal("Hi! How are you?", ContactMsgTextType.Text_001.MsgTextLanguage());
    }
}
