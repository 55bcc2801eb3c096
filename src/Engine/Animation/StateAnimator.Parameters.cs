/*
 * Reads and writes the animator's parameters, which share one dictionary of floats whatever their
 * declared kind; bools and triggers are stored as 0 or 1.
 */
namespace Engine.Animation;

public sealed partial class StateAnimator
{
    public void SetFloat(string parameter, float value) => Set(parameter, value);
    public float GetFloat(string parameter) => Get(parameter);
    public void SetBool(string parameter, bool value) => Set(parameter, value ? 1 : 0);
    public bool GetBool(string parameter) => Get(parameter) != 0;
    public void SetInt(string parameter, int value) => Set(parameter, value);
    /// <summary>
    /// The cast drops the fraction, so a stored 2.7 reads as 2.
    /// </summary>
    public int GetInt(string parameter) => (int)Get(parameter);

    /// <summary>Sets the trigger until a transition consumes it or <see cref="ResetTrigger"/> clears it.</summary>
    public void SetTrigger(string parameter) => Set(parameter, 1);
    public void ResetTrigger(string parameter) => Set(parameter, 0);

    private void Set(string parameter, float value)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        // Restart fills in the declared names, so until it has run with a machine, each set is
        // logged and dropped.
        if (!values.ContainsKey(parameter))
        {
            Logging.Log.Warning($"Animator {Name} has no parameter \"{parameter}\".", this);
            return;
        }
        values[parameter] = value;
    }

    private float Get(string parameter)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        // An unknown name reads as 0, or false, without a warning.
        return values.GetValueOrDefault(parameter);
    }
}
