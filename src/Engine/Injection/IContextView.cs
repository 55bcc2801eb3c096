namespace Engine.Injection;

/// <summary>The view a context is built with; it holds that context.</summary>
public interface IContextView : IView
{
    Context? Context { get; set; }
}
