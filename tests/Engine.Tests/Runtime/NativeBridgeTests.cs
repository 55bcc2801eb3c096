/*
 * Checks that NativeBridge answers a class name with the fake registered for it, and with null
 * when there is none. Fakes are kept per host, so a test opens its DeviceTestHost before it
 * registers or opens anything. BatteryFake returns one fixed value and records its void calls,
 * which shows that calls really reach it.
 */
using Engine.Runtime;
using Engine.Tests.Device;
using Xunit;

namespace Engine.Tests.Runtime;

public sealed class NativeBridgeTests
{
    [Fact]
    public void A_class_without_a_fake_opens_as_null()
    {
        using var run = new DeviceTestHost(Path.GetTempPath());

        Assert.Null(NativeBridge.OpenClass("com.example.Gallery"));
    }

    [Fact]
    public void A_registered_fake_answers_calls_for_its_class_name_only()
    {
        using var run = new DeviceTestHost(Path.GetTempPath());
        var fake = new BatteryFake();
        NativeBridge.RegisterFake("com.example.Battery", fake);

        var opened = NativeBridge.OpenClass("com.example.Battery");

        Assert.Same(fake, opened);
        Assert.Equal(87, opened!.CallStatic<int>("level"));
        opened.Call("refresh", 1, "now");
        Assert.Equal(["refresh(1,now)"], fake.Calls);
        // Differs from the registered name only in the case of one letter, so the lookup is
        // case-sensitive.
        Assert.Null(NativeBridge.OpenClass("com.example.battery"));
    }

    [Fact]
    public void A_later_fake_replaces_the_earlier_one()
    {
        using var run = new DeviceTestHost(Path.GetTempPath());
        NativeBridge.RegisterFake("com.example.Battery", new BatteryFake());
        var second = new BatteryFake();

        NativeBridge.RegisterFake("com.example.Battery", second);

        Assert.Same(second, NativeBridge.OpenClass("com.example.Battery"));
    }

    [Fact]
    public void Fakes_belong_to_the_host_that_registered_them()
    {
        // This host is disposed before the next one opens, so a fake kept outside the host would
        // show up below.
        using (new DeviceTestHost(Path.GetTempPath()))
            NativeBridge.RegisterFake("com.example.Battery", new BatteryFake());

        using var next = new DeviceTestHost(Path.GetTempPath());
        Assert.Null(NativeBridge.OpenClass("com.example.Battery"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_missing_class_name_throws_naming_it(string? className)
    {
        using var run = new DeviceTestHost(Path.GetTempPath());

        // ThrowsAny also accepts subclasses such as ArgumentNullException, so null and empty may
        // throw different types as long as the parameter name matches.
        Assert.Equal("className", Assert.ThrowsAny<ArgumentException>(() => NativeBridge.OpenClass(className!)).ParamName);
        Assert.Equal("className", Assert.ThrowsAny<ArgumentException>(() => NativeBridge.RegisterFake(className!, new BatteryFake())).ParamName);
    }

    private sealed class BatteryFake : INativeRef
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// The boxed int unboxes only to a matching T: CallStatic&lt;int&gt;("level") gives 87,
        /// while asking for a long would throw.
        /// </summary>
        public T? CallStatic<T>(string method, params object?[] args) => method == "level" ? (T)(object)87 : default;

        public T? Call<T>(string method, params object?[] args) => default;

        public void Call(string method, params object?[] args) => Calls.Add($"{method}({string.Join(",", args)})");

        public void Dispose() { }
    }
}
