using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Engine.Core;

namespace Engine.Json;

/// <summary>A class or struct whose public instance fields, base class first and in declaration order, are its keys.</summary>
internal sealed class RecordShape : JsonShape
{
    private readonly Field[] fields;
    private readonly Dictionary<string, Field> byName = new(StringComparer.Ordinal);

    public RecordShape(Type type)
        : base(type)
    {
        fields = FieldsOf(type).Select(f => new Field(f)).ToArray();
        foreach (var field in fields)
        {
            JsonShapes.EnsureSupported(field.Info.FieldType, $"Field {type.Name}.{field.Info.Name}");
            byName[field.Info.Name] = field;
        }
    }

    public override void Write(JsonTextWriter writer, object value, int depth)
    {
        var inner = Deeper(depth);
        writer.BeginObject();
        foreach (var field in fields)
        {
            writer.Key(field.Info.Name);
            field.Shape.WriteValue(writer, field.Info.GetValue(value), inner);
        }
        writer.EndObject();
    }

    /// <summary>A class record is made new, so shared instances are never changed; a struct starts from its current value.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = Reflected.KeptWhole)]
    public override object Read(JsonNode node, object? current)
    {
        var target = Type.IsValueType && current is not null ? current : Activator.CreateInstance(Type)!;
        Populate(node, target);
        return target;
    }

    /// <summary>Sets the fields named in the object; absent keys and unknown keys leave the target as it is.</summary>
    public void Populate(JsonNode node, object target)
    {
        if (node.Kind != JsonKind.Object) throw node.Mismatch("an object");
        foreach (var key in node.Keys)
        {
            if (!byName.TryGetValue(key, out var field)) continue;
            var child = node[key];
            if (child.IsNull)
            {
                // null empties a reference but leaves a plain value as it was.
                if (field.Shape.AcceptsNull) field.Info.SetValue(target, null);
                continue;
            }
            var current = field.Info.FieldType.IsValueType ? field.Info.GetValue(target) : null;
            field.Info.SetValue(target, field.Shape.Read(child, current));
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = Reflected.KeptWhole)]
    private static IEnumerable<FieldInfo> FieldsOf(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Push(t);
        const BindingFlags declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        return chain.SelectMany(t => t.GetFields(declared).InDeclarationOrder())
            .Where(f => !f.IsDefined(typeof(JsonSkipAttribute), inherit: true));
    }

    private sealed class Field(FieldInfo info)
    {
        private JsonShape? shape;

        public FieldInfo Info { get; } = info;
        public JsonShape Shape => shape ??= JsonShapes.For(Info.FieldType);
    }
}
