/*
 * Checks the send-request button and the message counter against a game world whose player has id
 * 42. World prepares the session and Request writes rows to the database and reloads the model,
 * while SendButton and Counter build the views on an inactive object, fill their fields and then
 * activate it. A view takes its state from the model when it becomes active, so tests that need
 * existing requests save them before building the view. Later changes reach the counter through
 * RequestReceivedSignal.
 */
using Engine.Graphics;
using Engine.Scene;
using Engine.UI;
using Game.Data.Db;
using Game.Kernel.Network;
using Game.Online.Requests;
using Game.Tests.Online.Social;
using Xunit;

namespace Game.Tests.Online.Requests;

/// <summary>
/// Xunit does not run tests of one collection in parallel with each other, which matters here
/// because the network check address and the player preferences are static.
/// </summary>
[Collection(LoopbackCollection.Name)]
public sealed class RequestViewsTests
{
    /// <summary>
    /// Two separate sprites, so that comparing the shown picture with Sent or Available tells the
    /// two states apart.
    /// </summary>
    private readonly Sprite Sent = Sprite.Create(new Texture32(2, 2), new Engine.Maths.Rect(0, 0, 2, 2), System.Numerics.Vector2.Zero);
    private readonly Sprite Available = Sprite.Create(new Texture32(2, 2), new Engine.Maths.Rect(0, 0, 2, 2), System.Numerics.Vector2.Zero);

    private static SocialWorld World(bool signedIn = true)
    {
        var world = new SocialWorld();
        Game.Data.Models.VXPlayerPrefs.SetValue("playerId", "42");
        NetworkCheck.NetworkCheckUrl = "";
        world.Facade.SignedIn = signedIn;
        return world;
    }

    private static void Request(SocialWorld world, string id, string sender, string receiver, RequestStatus status, RequestType type = RequestType.gift)
    {
        // With two dollar signs a single brace is plain JSON text and only double braces insert a
        // value; the enums are stored as their numbers.
        Assert.True(world.Get<IGameDB>().SaveSharedState(RequestStateData.TableName, id,
            $$"""{"id":"{{id}}","sender":"{{sender}}","receiver":"{{receiver}}","type":{{(int)type}},"status":{{(int)status}}}"""));
        // The row went straight to the database, so the model does not know it until it loads
        // again.
        world.Get<RequestStateModel>().Load();
    }

    // Made inactive so the template's fields are set before the view registers, as a template's are.
    private SendRequestView SendButton(string friend)
    {
        var holder = new SceneObject("SendRequest") { Active = false };
        var view = holder.Add<SendRequestView>();
        view.sendRequestButton = holder.Add<UiButton>();
        holder.Add<UiImage>();
        view.requestSent = Sent;
        view.requestAvailable = Available;
        view.requestType = RequestType.gift;
        view.friendID = [friend];
        holder.Active = true;
        return view;
    }

    /// <summary>
    /// Reads both things a player notices about the button, so one comparison covers the clickable
    /// state and the picture.
    /// </summary>
    private static (bool Interactable, Sprite? Shown) Face(SendRequestView view) =>
        (view.sendRequestButton!.Interactable, view.Object.Get<UiImage>()!.Sprite);

    [Theory]
    [InlineData("42", "f1", RequestStatus.Sent, true)]
    [InlineData("42", "f1", RequestStatus.Received, true)]
    [InlineData("42", "f1", RequestStatus.Claimed, false)]
    [InlineData("42", "f2", RequestStatus.Sent, false)]
    [InlineData("f1", "42", RequestStatus.Sent, false)]
    public void The_button_shows_sent_only_while_this_players_request_to_that_friend_is_pending(string sender, string receiver, RequestStatus status, bool sent)
    {
        using var world = World();
        Request(world, "r1", sender, receiver, status);

        var view = SendButton("f1");

        // The button is for f1: a row to f2, a claimed one, or one from f1 to the player leaves it
        // clickable with the Available sprite.
        Assert.Equal(sent ? (false, Sent) : (true, Available), Face(view));
    }

    [Fact]
    public void One_click_sends_one_request_and_further_clicks_send_nothing()
    {
        using var world = World();
        var view = SendButton("f1");

        // The method is called directly rather than through the button, so the disabled button
        // cannot be what stops the second request.
        view.SendRequest();
        view.SendRequest();

        var made = Assert.Single(world.Get<RequestStateModel>().GetAllSharedState());
        Assert.Equal(("42", "f1", RequestType.gift), (made.sender, made.receiver, made.type));
        Assert.Equal((false, Sent), Face(view));
        Assert.True(world.Get<RequestsManager>().CheckStatus("f1", RequestStatus.Sent));
        Assert.False(world.Get<RequestsManager>().CheckStatus("nobody", RequestStatus.Sent));
    }

    [Theory]
    [InlineData(false, "f1")]
    [InlineData(true, "42")]
    public void Without_a_signed_in_game_service_or_for_the_player_himself_the_button_hides(bool signedIn, string friend)
    {
        using var world = World(signedIn);

        // SendButton ends by activating the object, so finding it inactive afterwards means that
        // the view switched it off.
        var view = SendButton(friend);

        Assert.False(view.Object.Active);
    }

    [Theory]
    [InlineData(MessagesViewCounterType.All, "3")]
    [InlineData(MessagesViewCounterType.Events, "2")]
    [InlineData(MessagesViewCounterType.Requests, "1")]
    public void The_message_counter_adds_ended_events_and_new_requests_as_its_type_says(MessagesViewCounterType type, string shown)
    {
        using var world = World();
        // Only the request still in status Sent counts as new: with two ended events, All shows 2
        // + 1 = 3, Events 2 and Requests 1.
        Request(world, "in", "7", "42", RequestStatus.Sent);
        Request(world, "seen", "8", "42", RequestStatus.Received);

        var (view, arrived, none) = Counter(type, endedEvents: 2);

        Assert.Equal((shown, true, false), (view.newCounter!.Text, arrived.Active, none.Active));
    }

    [Fact]
    public void The_counter_recounts_when_requests_arrive_and_shows_the_empty_state_at_zero()
    {
        using var world = World();
        var (view, arrived, none) = Counter(MessagesViewCounterType.Requests);
        Assert.Equal((false, true), (arrived.Active, none.Active));

        Request(world, "in", "7", "42", RequestStatus.Sent);
        // The signal carries an empty list, so the 1 shown must be counted from the model, which
        // Request has just reloaded.
        world.Get<RequestReceivedSignal>().Dispatch([]);

        Assert.Equal(("1", true, false), (view.newCounter!.Text, arrived.Active, none.Active));
    }

    // The counter over a given number of ended events, which the event service lists.
    private sealed class EventsCounter : MessagesView
    {
        /// <summary>
        /// Set by Counter before activation, as the view may count as soon as it becomes active.
        /// </summary>
        public int ended;

        protected override int EndedEventsCount => ended;
    }

    private static (MessagesView View, SceneObject Arrived, SceneObject None) Counter(MessagesViewCounterType type, int endedEvents = 0)
    {
        var holder = new SceneObject("Messages") { Active = false };
        var view = holder.Add<EventsCounter>();
        view.ended = endedEvents;
        view.messagesType = type;
        view.newCounter = SceneObject.CreateUi("Counter").Add<UiLabel>();
        var arrived = new SceneObject("Arrived");
        var none = new SceneObject("None");
        view.newMessagesArrivedUI = [arrived];
        view.noNewMessagesUI = [none];
        // Activation comes last, after the label and both object lists are assigned, because the
        // view shows its first count through them.
        holder.Active = true;
        return (view, arrived, none);
    }
}
