/*
 * Drives the event views as scene components inside a ServicesWorld, with the fake server
 * answering their requests. Each test builds a view, assigns the UI parts it reads or fills,
 * triggers it by a click, a direct call or activation, and then steps frames until the effect
 * appears. Outcomes are judged by what the server received, what the models stored, what was
 * logged and which textures were set.
 */
using Engine.Graphics;
using Engine.Scene;
using Engine.UI;
using Game.Data.Records;
using Game.Online.Events;
using Game.Online.Events.Views;
using Game.Online.Social;
using Xunit;
using static Game.Tests.Online.FakeGameServer;
using static Game.Tests.Online.ServicesWorld;

namespace Game.Tests.Online.Events;

[Collection(LoopbackCollection.Name)]
public sealed class EventViewsTests
{
    /// <summary>
    /// Adds the view to an object of its own and steps one frame, so the engine has processed the
    /// new component before a test calls it.
    /// </summary>
    private static T View<T>(ServicesWorld world) where T : Component, new()
    {
        var view = new SceneObject(typeof(T).Name).Add<T>();
        world.Online.Host.Step();
        return view;
    }

    /// <summary>
    /// A length of -1 stands for a name of one blank. 99 and 100 lie on either side of the upper
    /// limit, and 0 is the empty field.
    /// </summary>
    [Theory]
    [InlineData(99, true)]
    [InlineData(100, false)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void The_name_view_registers_only_a_name_of_one_to_ninety_nine_characters_that_is_not_one_blank(int length, bool registers)
    {
        using var world = new ServicesWorld(events: [Event("e1", -1, 1)]);
        var view = View<EventPlayerNameView>(world);
        view.nameTextInput = new SceneObject("name").Add<UiTextInput>();
        var name = length < 0 ? " " : new string('z', length);
        view.nameTextInput.Text = name;

        view.OnClick();
        // A registration is awaited until its row is stored, under a generous limit. The refused
        // cases wait for something that must not happen, so a short limit keeps them quick. The
        // outcome of the wait is ignored, because the asserts decide.
        world.Online.StepUntil(() => world.EventRows().Count > 0, registers ? 5000 : 10);

        Assert.Equal(registers, world.Server.To("/events/e1/players/42").Any());
        // A refused name must not reach the social model either, so a failed check leaves no
        // half-done state.
        Assert.Equal(registers ? name : "", world.Get<SocialStateModel>().GetPlayerName());
    }

    [Fact]
    public void The_name_view_does_nothing_offline()
    {
        using var world = new ServicesWorld(events: [Event("e1", -1, 1)]);
        var view = View<EventPlayerNameView>(world);
        view.nameTextInput = new SceneObject("name").Add<UiTextInput>();
        view.nameTextInput.Text = "Zoe";
        // The connection is cut after a valid name is entered, which leaves being offline as the
        // sole reason for the click to do nothing.
        world.SetOnline(false);

        view.OnClick();
        world.Online.StepSeconds(0.5f);

        Assert.Empty(world.Server.Requests);
        Assert.Equal("", world.Get<SocialStateModel>().GetPlayerName());
    }

    [Fact]
    public void Checking_events_offline_logs_no_internet_whatever_runs()
    {
        using var world = new ServicesWorld(events: [Event("e1", -1, 1)], joined: [new EventStateData { id = "e1" }]);
        var view = View<EventExtendedView>(world);

        view.CheckEvents();
        world.SetOnline(false);
        view.CheckEvents();

        // The event is running and joined both times, so the connection alone turns the first
        // message into the second.
        Assert.Equal(["EventExtendedView Show Current Available", "EventExtendedView No Internet Available"],
            world.Online.Containing("EventExtendedView "));
    }

    [Fact]
    public void The_available_view_shows_a_downloaded_prize_and_keeps_the_banner_whose_download_failed()
    {
        var running = Event("e1", -1, 1);
        using var world = new ServicesWorld(events: [running]);
        world.Server.Answer("/images/prize.png", _ => Reply.Bytes(Png.Encode(new Texture32(2, 3))));
        // The address holds the port of the running server, so it can be filled in only once the
        // world exists. The changed configuration is therefore saved again and reloaded into the
        // model. Root already ends in a slash.
        running.assets[1].value = world.Server.Root + "images/prize.png";
        world.Database.Db.SaveConfig(running.GetTableName(), running.id, Engine.Json.JsonRecords.ToJson(running));
        world.Get<Game.Data.Events.EventConfigModel>().Load();
        var banner = new SceneObject("banner").Add<UiTexture>();
        var prize = new SceneObject("prize").Add<UiTexture>();
        var holder = new SceneObject("available");
        // The holder stays inactive while the view is added and its images are assigned.
        // Activating it afterwards starts the view with both targets in place.
        holder.Active = false;
        var view = holder.Add<EventAvailableView>();
        (view.bannerImage, view.prizeImage) = (banner, prize);

        holder.Active = true;
        Assert.True(world.Online.StepUntil(() => prize.Texture.Texture != null));

        Assert.Equal("e1", view.eventData!.id);
        // The served picture is 2 by 3, an uneven size that shows it is the downloaded one and
        // that width and height were not swapped.
        Assert.Equal((2, 3), (prize.Texture.Texture!.Width, prize.Texture.Texture.Height));
        Assert.True(banner.Texture.IsNone);
    }
}
