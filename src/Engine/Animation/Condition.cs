namespace Engine.Animation;

/// <summary>A test on a parameter that a transition needs to pass.</summary>
public readonly record struct Condition(string Parameter, ConditionMode Mode, float Threshold = 0)
{
    /// <summary>A bool that is true, or a trigger that is set.</summary>
    public static Condition If(string parameter) => new(parameter, ConditionMode.If);
    public static Condition IfNot(string parameter) => new(parameter, ConditionMode.IfNot);
    public static Condition Greater(string parameter, float value) => new(parameter, ConditionMode.Greater, value);
    public static Condition Less(string parameter, float value) => new(parameter, ConditionMode.Less, value);
    public static Condition EqualTo(string parameter, int value) => new(parameter, ConditionMode.Equals, value);
    public static Condition NotEqualTo(string parameter, int value) => new(parameter, ConditionMode.NotEqual, value);

    internal bool Holds(float value) => Mode switch
    {
        ConditionMode.If => value != 0,
        ConditionMode.IfNot => value == 0,
        ConditionMode.Greater => value > Threshold,
        ConditionMode.Less => value < Threshold,
        ConditionMode.Equals => value == Threshold,
        _ => value != Threshold,
    };
}

/// <summary>How a <see cref="Condition"/> compares its parameter.</summary>
public enum ConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }
