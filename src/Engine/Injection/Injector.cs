/*
 * Builds objects for an InjectionBinder in a fixed order: constructor, then injected members, then
 * post-construct steps. Make picks one constructor and answers its parameters from the given
 * arguments or the binder; Fill does the same for marked fields and properties and also serves
 * objects that already exist. Resolving a dependency through the binder may lead back here to
 * build that dependency first. Nothing is stored between calls, and the inheritance levels
 * computed by Fill drive both the member and the post-construct passes.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.ExceptionServices;
using Engine.Core;

namespace Engine.Injection;

/// <summary>Makes and fills objects by reflection over their constructors, injected members and post-construct steps.</summary>
internal static class Injector
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Makes an instance; <paramref name="arguments"/> answer its unnamed dependencies of exactly their types first.</summary>
    public static object Make(InjectionBinder binder, Type type, IReadOnlyDictionary<Type, object?>? arguments, bool inject)
    {
        var constructor = ChooseConstructor(type);
        var parameters = constructor.GetParameters();
        var values = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var p = parameters[i];
            // Arguments match by exact type: a value listed under a class does not answer a
            // parameter typed as its interface. A listed null is used as given, without asking the
            // binder.
            values[i] = arguments is not null && arguments.TryGetValue(p.ParameterType, out var given)
                ? given
                : binder.Resolve(p.ParameterType, null, type, $"constructor parameter '{p.Name}'");
        }
        var made = Invoke(() => constructor.Invoke(values))!;
        // The same arguments are offered again to the members, so one given value can fill both a
        // constructor parameter and an unnamed member of that type.
        if (inject) Fill(binder, made, arguments);
        return made;
    }

    public static void Fill(InjectionBinder binder, object target, IReadOnlyDictionary<Type, object?>? arguments)
    {
        var levels = Levels(target.GetType());
        // Every level is filled before any post-construct step runs, so a base class step already
        // sees the injected members of derived classes.
        foreach (var level in levels) FillMembers(binder, target, level, arguments);
        RunPostConstruct(target, levels);
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = Reflected.KeptWhole)]
    private static ConstructorInfo ChooseConstructor(Type type)
    {
        if (type.IsAbstract || type.IsInterface)
            throw new InjectionException($"Cannot make {type.FullName}: it is {(type.IsInterface ? "an interface" : "abstract")}; bind it to a concrete type.", null, null, type, null);
        // This returns public instance constructors only, so a mark on a non-public one has no
        // effect on the choice.
        var publics = type.GetConstructors();
        var marked = publics.Where(c => c.IsDefined(typeof(InjectAttribute))).ToArray();
        if (marked.Length > 1)
            throw new InjectionException($"Cannot make {type.FullName}: more than one constructor is marked [Inject].", null, null, type, null);
        if (marked.Length == 1) return marked[0];
        if (publics.Length == 1) return publics[0];
        // Several unmarked public constructors remain here. With () and (int) the parameterless
        // one is taken; with (int) and (string) nothing decides between them and the call throws.
        return publics.FirstOrDefault(c => c.GetParameters().Length == 0)
            ?? throw new InjectionException($"Cannot make {type.FullName}: it has no public constructor to choose (mark one [Inject]).", null, null, type, null);
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = Reflected.KeptWhole)]
    private static void FillMembers(InjectionBinder binder, object target, Type level, IReadOnlyDictionary<Type, object?>? arguments)
    {
        // Declared covers one level at a time, which reaches private members of base classes too;
        // a lookup on the derived type alone would not return those.
        foreach (var field in level.GetFields(Declared).InDeclarationOrder())
        {
            var mark = field.GetCustomAttribute<InjectAttribute>();
            if (mark is null) continue;
            var value = Answer(binder, field.FieldType, mark.Name, target, $"field '{field.Name}'", arguments);
            field.SetValue(target, value);
        }
        foreach (var property in level.GetProperties(Declared).InDeclarationOrder())
        {
            var mark = property.GetCustomAttribute<InjectAttribute>();
            if (mark is null) continue;
            // A non-public setter is accepted, since SetMethod returns it as well; a property with
            // no setter at all throws before its value is resolved.
            var setter = property.SetMethod
                ?? throw new InjectionException($"Cannot fill property '{property.Name}' of {target.GetType().FullName}: it has no setter.", property.PropertyType, mark.Name, target.GetType(), property.Name);
            var value = Answer(binder, property.PropertyType, mark.Name, target, $"property '{property.Name}'", arguments);
            Invoke(() => setter.Invoke(target, [value]));
        }
    }

    private static object? Answer(InjectionBinder binder, Type type, object? name, object target, string member, IReadOnlyDictionary<Type, object?>? arguments)
    {
        // A named member skips the arguments, which carry no names, and goes to the binder even
        // when its type is listed.
        if (name is null && arguments is not null && arguments.TryGetValue(type, out var given)) return given;
        return binder.Resolve(type, name, target.GetType(), member);
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = Reflected.KeptWhole)]
    private static void RunPostConstruct(object target, List<Type> levels)
    {
        // Holds base definitions, because invoking a virtual method already runs the most derived
        // override. If A.Init is marked and B overrides it, A's turn runs B's body, and B's own
        // turn finds the same definition and skips it.
        var seen = new HashSet<MethodInfo>();
        foreach (var level in levels)
        {
            foreach (var method in level.GetMethods(Declared).InDeclarationOrder())
            {
                if (!method.IsDefined(typeof(PostConstructAttribute))) continue;
                if (method.GetParameters().Length > 0)
                    throw new InjectionException($"The post-construct method '{method.Name}' of {level.FullName} must take no parameters.", null, null, target.GetType(), method.Name);
                if (!seen.Add(method.GetBaseDefinition())) continue;   // an overriding step runs once, in its base's turn
                Invoke(() => method.Invoke(target, null));
            }
        }
    }

    /// <summary>The type's classes from the top base down, so base members are filled first.</summary>
    private static List<Type> Levels(Type type)
    {
        var levels = new List<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType) levels.Add(t);
        levels.Reverse();
        return levels;
    }

    private static object? Invoke(Func<object?> call)
    {
        try { return call(); }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // Reflection wraps what a constructor, setter or step throws. Rethrowing the inner
            // exception with its stack trace lets callers catch the real type, such as an
            // InjectionException; the throw below only satisfies the compiler's flow check.
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }
}
