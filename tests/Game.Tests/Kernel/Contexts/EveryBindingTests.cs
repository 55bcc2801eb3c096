using Engine.Logging;
using Game.Data;
using Game.Data.Rewards;
using Xunit;

namespace Game.Tests.Kernel.Contexts;

// Every key the boot binds must answer, so a binding that needs an unbound key fails here and not in front of a player.
public class EveryBindingTests
{
    public static TheoryData<bool> Contexts => new() { true, false };

    [Theory]
    [MemberData(nameof(Contexts))]
    public void Every_key_bound_after_the_real_boot_answers(bool gameContext)
    {
        using var world = new ContextWorld();
        Assert.True(world.Boot());
        var context = gameContext ? world.Game : world.Main;
        world.Host.ClearLog();

        var failures = new List<string>();
        foreach (var (key, name) in context.Injection.BoundKeys)
        {
            try
            {
                if (context.Injection.GetInstance(key, name) == null) failures.Add($"{key.Name}: answered nothing");
            }
            catch (Exception e)
            {
                failures.Add($"{key.Name}{(name is null ? "" : $" ({name})")}: {e.Message}");
            }
        }

        Assert.True(context.Injection.BoundKeys.Count > 100, "the boot bound too few keys to be the real one");
        Assert.True(failures.Count == 0, string.Join(Environment.NewLine, failures));
        Assert.DoesNotContain(world.Host.Log, e => e.Type == LogType.Exception);
    }

    [Fact]
    public void The_economy_draws_from_the_hosts_generator_so_one_seed_replays_one_sequence()
    {
        static float[] Draws(int seed)
        {
            using var world = new ContextWorld(seed: seed);
            Assert.True(world.Boot());
            // The rivals are drawn from the same generator once the catalogue's files are read, a frame that varies.
            var record = world.Main.Injection.GetInstance<Game.GameCore.GameRecordStateModel>();
            Assert.True(world.Host.StepUntilSettled(() => record.RankVideoList.Count > 0));
            var random = world.Game.Injection.GetInstance<IRandomSource>();
            Assert.Same(random, world.Main.Injection.GetInstance<RewardService>().randomSource);
            return [.. Enumerable.Range(0, 8).Select(_ => random.Range(0f, 1f))];
        }

        var first = Draws(7);

        Assert.Equal(first, Draws(7));
        Assert.NotEqual(first, Draws(8));
    }
}
