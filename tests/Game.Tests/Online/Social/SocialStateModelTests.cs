/*
 * Exercises the social state model and its record against a working sync world instead of mocks.
 * Apart from the clone test, each test builds its own SocialWorld, takes the model from it, and
 * then checks the outcome through the model, the stored state row, a signal or the log. The xunit
 * collection keeps these tests from running in parallel with the other classes that carry the same
 * collection name.
 */
using Game.Data.Records;
using Game.Online.Social;
using Game.Online.SocialNetworks;
using Game.Online.Sync;
using Xunit;

namespace Game.Tests.Online.Social;

[Collection(LoopbackCollection.Name)]
public sealed class SocialStateModelTests
{
    [Theory]
    [InlineData(SocialNetwork.Facebook, """{"facebookId":"f"}""")]
    [InlineData(SocialNetwork.GameCenter, """{"gameCenterId":"f"}""")]
    [InlineData(SocialNetwork.PlayServices, """{"googlePlayId":"f"}""")]
    public void Each_network_reads_and_writes_its_own_field(SocialNetwork network, string stored)
    {
        using var world = new SocialWorld();
        var model = world.Get<SocialStateModel>();

        Assert.True(model.SetNetworkUserId(network, "f"));

        Assert.Equal("f", model.GetNetworkUserId(network));
        // Cutting off the outer braces turns {"facebookId":"f"} into "facebookId":"f", so the
        // check finds the field whatever else the row holds.
        Assert.Contains(stored[1..^1], world.Sync.StateRow(SocialStateData.StateName), StringComparison.Ordinal);
        Assert.Equal(network, SocialStateData.GetNetworkFromString(network.ToString()));
    }

    [Fact]
    public void No_network_has_no_user_id_and_writes_nothing()
    {
        using var world = new SocialWorld();
        var model = world.Get<SocialStateModel>();

        Assert.False(model.SetNetworkUserId(SocialNetwork.NoNetwork, "x"));
        Assert.Equal("", model.GetNetworkUserId(SocialNetwork.NoNetwork));
        // The row reads as the state text, a bar and a number. Nothing stands before the bar, so
        // the refused write left the record empty.
        Assert.Equal("|0", world.Sync.StateRow(SocialStateData.StateName));
        Assert.Equal(SocialNetwork.NoNetwork, SocialStateData.GetNetworkFromString("Myspace"));
    }

    [Fact]
    public void Only_an_image_asset_becomes_the_profile_picture()
    {
        using var world = new SocialWorld();
        var model = world.Get<SocialStateModel>();

        // The refused type goes first, while the record has no picture yet, so HasProfileImage
        // staying false shows that a refusal stores nothing.
        Assert.False(model.SetProfileImage(new AssetData("p", AssetType.ServerImage, "pic.png")));
        Assert.False(model.HasProfileImage);
        Assert.True(model.SetProfileImage(new AssetData("p", AssetType.Image, "https://pics.example.org/me.png")));
        Assert.True(model.HasProfileImage);
        Assert.Contains(world.Online.Messages, m => m == "ProfileImage needs to be of type Image.");
    }

    [Fact]
    public void A_synced_record_with_a_picture_announces_its_address()
    {
        using var world = new SocialWorld();
        var model = world.Get<SocialStateModel>();
        var announced = new List<string>();
        world.Get<SocialImageReadySignal>().AddListener(announced.Add);
        // This writes to the database underneath the model. The model picks the picture up only
        // when the signal below names this state, so the listener has to be in place before that
        // dispatch.
        world.Get<Game.Data.Db.IGameDB>().SyncState(SocialStateData.StateName, """{"profileImage":{"id":"p","assetType":0,"value":"https://pics.example.org/me.png"}}""");

        world.Get<SyncStatesSignal>().Dispatch([SocialStateData.StateName]);

        Assert.Equal(["https://pics.example.org/me.png"], announced);
        Assert.Equal("https://pics.example.org/me.png", model.GetProfileImage().value);
    }

    [Fact]
    public void A_clone_is_independent_and_a_new_record_has_an_empty_string_picture()
    {
        var record = new SocialStateData { playerId = "p", properties = [new GenericPropertyData("k", PropertyType.String, "v")] };
        var copy = (SocialStateData)record.Clone();
        // Changing an item inside the list and a field of the nested picture would show up in the
        // source record if Clone copied only references.
        copy.properties[0].value = "changed";
        copy.profileImage.value = "x";

        Assert.Equal(("v", "", AssetType.String), (record.properties[0].value, record.profileImage.value, record.profileImage.assetType));
        Assert.Equal("SocialStateData: PlayerID: p, PlayerName: , FacebookId: , FacebookName: , GameCenterId: , GooglePlayeId:, Properties: [[GenericPropertyData: Id=k, Type=String, Value=v]]",
            record.ToLogString());
    }

    [Fact]
    public void The_waiting_for_login_flag_lives_in_the_device_store()
    {
        using var world = new SocialWorld();
        var model = world.Get<SocialStateModel>();

        model.WaitingForSocialLogin = true;

        // Reading the key with a default of false makes a setter that stored nothing fail here.
        Assert.True(Game.Data.Models.VXPlayerPrefs.GetValue(SocialStateModel.WaitingForSocialLoginKey, false));
    }
}
