/*
 * Pins down how CoreLogger numbers its modules, filters messages by severity and hands them to a
 * provider. Most tests call Record first, which installs a Recorder that keeps each delivered
 * message as "word|module|message"; the others read the host log through LoggerHost. Thresholds,
 * the Enabled switch and the module list belong to the host that each test instance creates, so a
 * test sets up whatever it needs beyond the defaults. Severities run from 100 for trace to 700 for
 * critical.
 */
using Engine.Logging;
using Game.Foundation.Collections;
using Game.Foundation.DataTree;
using Game.Kernel.Logging;
using Xunit;

namespace Game.Tests.Kernel.Logging;

[Trait("Category", "Foundation")]
public sealed class CoreLoggerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for each test, so every test starts with a fresh
    /// host and an empty recorder.
    /// </summary>
    private readonly LoggerHost _host = new();
    private readonly Recorder _recorder = new();

    /// <summary>
    /// Reads counts how often an output is fetched, not how often it is called, which lets a test
    /// prove that the logger keeps the outputs it fetched.
    /// </summary>
    private sealed class Recorder : CoreLogger.ILoggerProvider
    {
        public readonly List<string> Lines = [];
        public int Reads;

        private Action<string, string> Output(string word)
        {
            Reads++;
            return (module, message) => Lines.Add($"{word}|{module}|{message}");
        }

        public Action<string, string> LogTrace => Output("trace");
        public Action<string, string> LogInfo => Output("info");
        public Action<string, string> LogDebug => Output("debug");
        public Action<string, string> LogNotice => Output("notice");
        public Action<string, string> LogWarning => Output("warning");
        public Action<string, string> LogError => Output("error");
        public Action<string, string> LogCritical => Output("critical");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Messages logged before this call are missing from Lines, and the call itself already fetches
    /// the seven outputs.
    /// </summary>
    private void Record() => CoreLogger.Provider = _recorder;

    /// <summary>
    /// Default is applied to all registered modules first, so the Tasks entry wins over it wherever
    /// it stands. A listed name that is not registered yet, such as Later, is registered on the
    /// way. Names and numbers lead to the same threshold.
    /// </summary>
    [Fact]
    public void Configuration_sets_every_module_from_default_and_then_each_listed_one()
    {
        LoggerModules.Register();
        CoreLogger.RegisterModule("Mine");
        CoreLogger.ApplyConfiguration(DataElement.Parse("{\"Default\":\"Warning\",\"Tasks\":\"Trace\",\"Later\":\"Error\"}"));
        Assert.Equal(500, CoreLogger.GetThreshold(CoreLogger.DefaultModuleName));
        Assert.Equal(500, CoreLogger.GetThreshold("Mine"));
        Assert.Equal(500, CoreLogger.GetThreshold(LoggerModules.SceneManager));
        Assert.Equal(100, CoreLogger.GetThreshold("Tasks"));
        Assert.Equal(100, CoreLogger.GetThreshold(LoggerModules.Tasks));
        Assert.Equal(600, CoreLogger.GetThreshold("Later"));
        Assert.Contains("Later", CoreLogger.Modules);
    }

    /// <summary>
    /// A missing Default counts as 0 and wipes the 700 set before. Words are case-sensitive, so
    /// "warning" is unknown and gives 100, not 500.
    /// </summary>
    [Theory]
    [InlineData("{\"Tasks\":\"Error\"}", 0, 600)]
    [InlineData("{\"Default\":\"Notice\",\"Tasks\":\"warning\"}", 400, 100)]
    [InlineData("{}", 0, 0)]
    public void Configuration_without_default_resets_to_zero_and_unknown_words_read_as_trace(string json, int others, int tasks)
    {
        LoggerModules.Register();
        CoreLogger.SetThreshold("SceneManager", 700);
        CoreLogger.ApplyConfiguration(DataElement.Parse(json));
        Assert.Equal(others, CoreLogger.GetThreshold("SceneManager"));
        Assert.Equal(tasks, CoreLogger.GetThreshold("Tasks"));
    }

    /// <summary>
    /// Null and a null element are skipped entirely, unlike an empty object, which resets
    /// thresholds to zero. Number 0 is the Default module.
    /// </summary>
    [Fact]
    public void An_absent_configuration_changes_nothing()
    {
        CoreLogger.SetThreshold(300);
        CoreLogger.ApplyConfiguration(null);
        CoreLogger.ApplyConfiguration(DataElement.Null);
        Assert.Equal(300, CoreLogger.GetThreshold(0));
    }

    /// <summary>
    /// Words that are not an exact match, including empty and null, fall back to the lowest
    /// severity, 100.
    /// </summary>
    [Theory]
    [InlineData("Trace", 100)]
    [InlineData("Info", 200)]
    [InlineData("Debug", 300)]
    [InlineData("Notice", 400)]
    [InlineData("Warning", 500)]
    [InlineData("Error", 600)]
    [InlineData("Critical", 700)]
    [InlineData("error", 100)]
    [InlineData("", 100)]
    [InlineData(null, 100)]
    public void Severity_words_are_exact(string? word, int value) => Assert.Equal(value, CoreLogger.ParseSeverity(word));

    [Fact]
    public void The_hundredth_module_is_accepted_and_the_next_is_refused_with_a_warning()
    {
        Record();
        // Default already holds number 0, so this loop fills 1 to 98 and leaves just number 99
        // free.
        for (var i = 1; i < 99; i++) CoreLogger.RegisterModule("m" + i);
        Assert.Equal(99, CoreLogger.RegisterModule("last"));
        // A refused module gets number 0, so its messages and thresholds fall to Default.
        Assert.Equal(0, CoreLogger.RegisterModule("one too many"));
        Assert.Equal(100, CoreLogger.Modules.Count());
        // The debug lines of the accepted registrations are absent because Enabled is still off; a
        // warning does not need the switch.
        Assert.Equal(["warning|Logger|unable to register module one too many - too many modules already!"], _recorder.Lines);
        // Setting a threshold by an unknown name tries to register it, gets 0 because the list is
        // full, and so changes Default.
        CoreLogger.SetThreshold("also too many", 650);
        Assert.Equal(650, CoreLogger.GetThreshold(0));
    }

    /// <summary>
    /// The threshold argument counts only at the first registration: the second call passes 600
    /// again but the 200 set in between stays.
    /// </summary>
    [Fact]
    public void Registering_twice_answers_the_same_number_and_logs_once()
    {
        Record();
        CoreLogger.Enabled = true;
        var first = CoreLogger.RegisterModule("Shop", 600);
        CoreLogger.SetThreshold("Shop", 200);
        Assert.Equal(first, CoreLogger.RegisterModule("Shop", 600));
        Assert.Equal(200, CoreLogger.GetThreshold("Shop"));
        Assert.Equal([$"debug|Logger|module Shop registered as {first}"], _recorder.Lines);
    }

    /// <summary>
    /// The default threshold is copied when a module registers, so raising it from 400 to 600
    /// leaves the early module at 400. A name that was never registered reads the current default.
    /// </summary>
    [Fact]
    public void A_new_module_takes_the_default_threshold_at_its_registration()
    {
        CoreLogger.SetThreshold(400);
        var early = CoreLogger.RegisterModule("early");
        CoreLogger.SetThreshold(600);
        Assert.Equal(400, CoreLogger.GetThreshold(early));
        Assert.Equal(600, CoreLogger.GetThreshold(CoreLogger.RegisterModule("late")));
        Assert.Equal(600, CoreLogger.GetThreshold("never registered"));
    }

    [Fact]
    public void Info_and_debug_wait_for_the_switch_and_trace_always_passes()
    {
        Record();
        CoreLogger.SetThreshold(700);
        CoreLogger.LogInfo("m", "i");
        CoreLogger.LogDebug("m", "d");
        CoreLogger.LogTrace("m", "t");
        // Even a threshold of 0 lets no info or debug through while Enabled is off, so i2 and d2
        // are lost.
        CoreLogger.SetThreshold(0);
        CoreLogger.LogInfo("m", "i2");
        CoreLogger.LogDebug(0, "d2");
        CoreLogger.Enabled = true;
        CoreLogger.LogInfo("m", "i3");
        CoreLogger.LogDebug(0, "d3");
        CoreLogger.LogInfo("i4");
        Assert.Equal(["trace|m|t", "info|m|i3", "debug|Default|d3", "info|Default|i4"], _recorder.Lines);
    }

    /// <summary>
    /// A message passes when its severity is at least the threshold: 400 still lets notice through,
    /// 650 stops error at 600 but not critical at 700, and 701 stops critical as well. Trace
    /// ignores the threshold.
    /// </summary>
    public static TheoryData<int, string[]> Gates => new()
    {
        { 0, ["notice", "warning", "error", "critical", "trace"] },
        { 400, ["notice", "warning", "error", "critical", "trace"] },
        { 500, ["warning", "error", "critical", "trace"] },
        { 650, ["critical", "trace"] },
        { 701, ["trace"] },
    };

    /// <summary>
    /// Calls by number and by name are mixed on purpose to show that both obey the same threshold
    /// and report the same module name.
    /// </summary>
    [Theory]
    [MemberData(nameof(Gates))]
    public void Thresholds_gate_notice_and_above(int threshold, string[] passed)
    {
        Record();
        var module = CoreLogger.RegisterModule("Gate");
        CoreLogger.SetThreshold(module, threshold);
        CoreLogger.LogNotice(module, "m");
        CoreLogger.LogWarning("Gate", "m");
        CoreLogger.LogError(module, "m");
        CoreLogger.LogCritical("Gate", "m");
        CoreLogger.LogTrace(module, "m");
        Assert.Equal(passed, _recorder.Lines.Select(l => l.Split('|')[0]));
        Assert.All(_recorder.Lines, l => Assert.Contains("|Gate|", l));
    }

    /// <summary>
    /// Severity is sorted into three outputs: 600 and above goes to error, 500 to 599 to warning,
    /// the rest to debug. Even 700 goes to error and not to the critical output. Enabled must be on
    /// or the debug rows would record nothing.
    /// </summary>
    [Theory]
    [InlineData(700, "error")]
    [InlineData(600, "error")]
    [InlineData(599, "warning")]
    [InlineData(500, "warning")]
    [InlineData(400, "debug")]
    [InlineData(100, "debug")]
    public void Log_by_severity_sends_errors_warnings_and_debug(int severity, string word)
    {
        Record();
        CoreLogger.Enabled = true;
        CoreLogger.Log(severity, "X", "m");
        CoreLogger.Log(severity, 0, "n");
        Assert.Equal([$"{word}|X|m", $"{word}|Default|n"], _recorder.Lines);
    }

    [Fact]
    public void Log_by_severity_below_warning_is_dropped_while_switched_off()
    {
        Record();
        CoreLogger.Log(400, "X", "m");
        // The exception overload logs at error level, which needs no switch, and passes on only
        // the exception's message.
        CoreLogger.Log("X", new InvalidOperationException("broken"));
        Assert.Equal(["error|X|broken"], _recorder.Lines);
    }

    /// <summary>
    /// The warning at 500 is below Default's 600 and is dropped, while the error at 600 just
    /// passes. The line keeps the caller's name and not "Default".
    /// </summary>
    [Fact]
    public void An_unregistered_name_is_gated_by_the_default_module_but_keeps_its_name()
    {
        Record();
        CoreLogger.SetThreshold(600);
        CoreLogger.LogWarning("Nobody", "w");
        CoreLogger.LogError("Nobody", "e");
        Assert.Equal(["error|Nobody|e"], _recorder.Lines);
    }

    [Fact]
    public void Provider_outputs_are_read_once_at_installation_and_numbers_reach_the_current_ones()
    {
        Record();
        Assert.Equal(7, _recorder.Reads);
        // Assigning the provider that is already installed does nothing, whereas SetProvider
        // fetches the seven outputs again, giving 14. Code that changes its outputs must therefore
        // call SetProvider.
        CoreLogger.Provider = _recorder;
        Assert.Equal(7, _recorder.Reads);
        CoreLogger.SetProvider(_recorder);
        Assert.Equal(14, _recorder.Reads);
        var module = CoreLogger.RegisterModule("Numbered");
        CoreLogger.LogError(module, "by number");
        Assert.Equal(["error|Numbered|by number"], _recorder.Lines);
        Assert.Same(_recorder, CoreLogger.Provider);
        Assert.Equal("provider", Assert.Throws<ArgumentNullException>(() => CoreLogger.SetProvider(null!)).ParamName);
    }

    /// <summary>
    /// The logger catches what an output throws and writes it to the host log as an exception
    /// entry, so LogError returns normally.
    /// </summary>
    [Fact]
    public void A_failing_output_does_not_reach_the_caller()
    {
        CoreLogger.Provider = new Failing();
        CoreLogger.LogError("X", "m");
        Assert.Contains(_host.Entries, e => e.Type == LogType.Exception && e.Message.Contains("socket gone"));
    }

    /// <summary>
    /// The getters succeed and only the returned delegates throw, so the failure comes when a
    /// message is logged and not at installation.
    /// </summary>
    private sealed class Failing : CoreLogger.ILoggerProvider
    {
        private static void Fail(string module, string message) => throw new ObjectDisposedException("socket gone");
        public Action<string, string> LogTrace => Fail;
        public Action<string, string> LogInfo => Fail;
        public Action<string, string> LogDebug => Fail;
        public Action<string, string> LogNotice => Fail;
        public Action<string, string> LogWarning => Fail;
        public Action<string, string> LogError => Fail;
        public Action<string, string> LogCritical => Fail;
    }

    /// <summary>
    /// The LoggerModules numbers rely on this registration order: Default is 0, SceneManager 1, and
    /// so on up to GameApplication at 4 and Tasks at 5. Modules registered later follow after
    /// InputSystem.
    /// </summary>
    [Fact]
    public void Framework_modules_come_first_in_their_order()
    {
        LoggerModules.Register();
        CoreLogger.RegisterModule("Other");
        Assert.Equal(["Default", "SceneManager", "SocialServices", "AssetManager", "GameApplication", "Tasks", "InputSystem", "Other"],
            CoreLogger.Modules);
        Assert.Equal(5, LoggerModules.Tasks);
        Assert.Equal(4, LoggerModules.GameApplication);
    }

    /// <summary>
    /// A module added during the enumeration must show up in it, so Modules cannot be a snapshot,
    /// nor a plain List enumerator, which throws after a change.
    /// </summary>
    [Fact]
    public void Modules_are_read_lazily()
    {
        using var names = CoreLogger.Modules.GetEnumerator();
        Assert.True(names.MoveNext());
        CoreLogger.RegisterModule("added meanwhile");
        Assert.True(names.MoveNext());
        Assert.Equal("added meanwhile", names.Current);
    }

    /// <summary>
    /// Without Record the messages go to the host log through the host's own provider. Critical
    /// shares the Error type and notice and trace share Message, so only the word in the line tells
    /// them apart. The line starts with the frame time, 0 here, and pads the module name on the
    /// left.
    /// </summary>
    [Theory]
    [InlineData(LogType.Warning, "Warning")]
    [InlineData(LogType.Error, "Error")]
    [InlineData(LogType.Error, "Critical")]
    [InlineData(LogType.Message, "Notice")]
    [InlineData(LogType.Message, "Trace")]
    public void The_host_log_output_writes_one_line_per_message(LogType type, string word)
    {
        var output = word switch
        {
            "Warning" => CoreLogger.Provider.LogWarning,
            "Error" => CoreLogger.Provider.LogError,
            "Critical" => CoreLogger.Provider.LogCritical,
            "Notice" => CoreLogger.Provider.LogNotice,
            _ => CoreLogger.Provider.LogTrace,
        };
        output("Tasks", "hello");
        var line = Assert.Single(_host.Entries);
        Assert.Equal(type, line.Type);
        Assert.Equal($"0:{word}:                  Tasks:hello", line.Message);
    }

    /// <summary>
    /// Same compares references, so the provider has to keep its delegate and not create a new one
    /// at each read.
    /// </summary>
    [Fact]
    public void The_host_log_output_gives_the_same_output_on_every_read()
    {
        var provider = new EngineLoggerProvider();
        Assert.Same(provider.LogInfo, provider.LogInfo);
    }

    /// <summary>
    /// A failed assertion is logged under Default before it throws, so the message is recorded even
    /// if a caller swallows the exception.
    /// </summary>
    [Fact]
    public void A_failed_assertion_logs_an_error_and_fails()
    {
        Record();
        Debugger.Assert(true, "fine");
        var e = Assert.Throws<AssertionException>(() => Debugger.Assert(false, "broken rule"));
        Assert.Equal("broken rule", e.Message);
        Assert.Equal(["error|Default|broken rule"], _recorder.Lines);
    }

    /// <summary>
    /// A known colour is written by its name, while a colour given as text goes into the tag
    /// unchanged.
    /// </summary>
    [Fact]
    public void Rich_text_wrappers()
    {
        Assert.Equal("<color=green>Sync</color>", "Sync".Colored(Colors.green));
        Assert.Equal("<color=#ff0>Sync</color>", "Sync".Colored("#ff0"));
        Assert.Equal("<size=12>a</size>", "a".Sized(12));
        Assert.Equal("<b>a</b>", "a".Bold());
        Assert.Equal("<i>a</i>", "a".Italics());
    }
}
