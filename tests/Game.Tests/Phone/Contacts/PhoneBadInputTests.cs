/*
 * Feeds the phone a bad avatar file and a call with unequal line lists, and checks that each is
 * logged and that the phone can still be used. Both tests finish by tapping through a call until
 * the popup is gone, which shows that no half-finished state was left behind.
 */
using Engine.Device;
using Game.GameCore;
using Game.Phone;
using Xunit;

namespace Game.Tests.Phone.Contacts;

public class PhoneBadInputTests
{
    [Theory]
    [InlineData(null, "does not exist")]
    [InlineData("", "is not a PNG picture")]
    [InlineData("not a picture", "is not a PNG picture")]
    public void A_missing_empty_or_broken_avatar_file_leaves_the_girls_call_picture_as_it_was_and_logs_why(string? content, string error)
    {
        // The file is put in place during setup, before the phone opens; null stands for no file
        // at all.
        using var phone = new PhoneWorld(p =>
        {
            var file = Path.Combine(DataFolders.Writable, GamePluginManager.characterAvatarImagePathForBig + ".png");
            if (content == null) File.Delete(file);
            else File.WriteAllText(file, content);
        });
        phone.Open();
        phone.NextLine();
        Assert.Null(phone.Call.m_GirlAvatarImage!.Sprite);
        Assert.Contains(phone.Host.Log, e => e.Message.Contains(error, StringComparison.Ordinal));
        phone.TapThroughCall(4);
        Assert.True(phone.Host.StepUntil(() => phone.Popup == null, 200));
        Assert.DoesNotContain(phone.Host.Log, e => e.Message.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void A_call_whose_line_lists_differ_in_length_logs_it_brings_the_list_and_close_button_back_and_changes_nothing()
    {
        using var phone = new PhoneWorld(p => p.Unlock(ContactRoleName.Kevin));
        var popup = phone.OpenForPartner([]);
        phone.Host.StepSeconds(1);
        var before = Saved(phone);
        var answered = false;
        // Two lines against one makes the lists unequal. The callback must not run, since the call
        // never took place.
        popup.StartRoutine(popup.RunCall(phone.Boy(ContactRoleName.Kevin), ["one", "two"], ["one"], false, () => answered = true));
        phone.Host.Step();
        Assert.Contains(phone.Host.Log, e => e.Message == Game.Phone.Contacts.GameContactCallCtrl.Unequal);
        Assert.False(popup.isCalling);
        Assert.True(popup.m_RoleRoot!.Active);
        Assert.True(popup.m_CloseBtnObject!.Active);
        Assert.False(answered);
        Assert.Equal(before, Saved(phone));

        // The phone answers again: a later call plays and the close button closes it.
        phone.Host.ClickOn(popup.m_CallBtn!.Object);
        Assert.Equal("girl", phone.NextLine().Speaker);
        phone.TapThroughCall(2);
        Assert.True(phone.Host.StepUntil(() => phone.Popup == null, 200));
    }

    /// <summary>
    /// Turns the stored data into text so that one comparison covers the whole record.
    /// </summary>
    private static string Saved(PhoneWorld phone) => Engine.Json.JsonRecords.ToJson(phone.Stored());
}
