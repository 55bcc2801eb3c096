using System.Numerics;
using Engine.Scene;
using Game.GameCore;
using Game.GameCore.Title;
using Game.Show;
using Xunit;

namespace Game.Tests.GameCore.Title;

public class GameCoverPageDanceTests
{
    [Fact]
    public void Smoke()
    {
        using var flow = TitleWorld.Open(delta: 0.25f);
        var player = TitleWorld.Player;
        flow.Host.StepSeconds(30);
        Assert.NotNull(player.characterAnimator);
        Assert.NotNull(player.mPlayAnim);
        foreach (var l in flow.World.Lines.TakeLast(30)) Console.WriteLine(l.Message);
        Console.WriteLine(player.characterAnimator!.GetCurrentState(0));
        Console.WriteLine(player.endPoint);
    }
}
