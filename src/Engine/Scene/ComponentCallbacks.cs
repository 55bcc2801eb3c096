/*
 * Works out by reflection which of the four frame callbacks a component type overrides, and caches
 * the answer as flags. Component's constructor asks for it through Of. A type overriding OnUpdate
 * and OnGui gets 2 | 8 = 10.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Engine.Core;

namespace Engine.Scene;

/// <summary>Per-frame callbacks a component type overrides; the frame loop calls only those.</summary>
[Flags]
internal enum FrameCallbacks
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
    Gui = 8,
}

internal static class ComponentCallbacks
{
    // Type facts never change, so one table serves every host and thread.
    private static readonly ConcurrentDictionary<Type, FrameCallbacks> Known = new();

    public static FrameCallbacks Of(Type type) => Known.GetOrAdd(type, Find);

    private static FrameCallbacks Find(Type type)
    {
        var found = FrameCallbacks.None;
        if (Overrides(type, "OnFixedUpdate")) found |= FrameCallbacks.FixedUpdate;
        if (Overrides(type, "OnUpdate")) found |= FrameCallbacks.Update;
        if (Overrides(type, "OnLateUpdate")) found |= FrameCallbacks.LateUpdate;
        if (Overrides(type, "OnGui")) found |= FrameCallbacks.Gui;
        return found;
    }

    /// <summary>
    /// GetBaseDefinition leads an override back to Component's declaration, so a method that hides
    /// it with "new" does not count; the last test drops callbacks inherited unchanged. An override
    /// in a class between Component and this type counts too.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = Reflected.KeptWhole)]
    private static bool Overrides(Type type, string name) =>
        type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)
            .Any(m => m.Name == name && m.GetParameters().Length == 0
                && m.GetBaseDefinition().DeclaringType == typeof(Component)
                && m.DeclaringType != typeof(Component));
}
