namespace Engine.Scenes;

/// <summary>Whether a load replaces the loaded scenes or builds beside them.</summary>
public enum LoadMode { Single, Additive }
