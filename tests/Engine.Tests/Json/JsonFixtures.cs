/*
 * Supplies the enums, records and deliberately unsuitable types that the JSON tests write and
 * read. The mapper works on public fields, so their names and declaration order are part of the
 * expected text.
 */
using System.Numerics;
using Engine.Json;
using Engine.Maths;

namespace Engine.Tests.Json;

public enum Mood
{
    /// <summary>
    /// The values have gaps and a negative one, so writing a member's position instead of its
    /// number would show.
    /// </summary>
    Calm = 0,
    Happy = 2,
    Cross = -1,
}

public enum Tiny : byte
{
    Low = 1,
    /// <summary>
    /// 200 fits a byte but not an sbyte, which tests the underlying type.
    /// </summary>
    High = 200,
}

public class Item
{
    public int id;
    public string? label;
}

public struct Stats
{
    public int hp;
    public float speed;
}

public class BaseRecord
{
    public int baseId = 1;
}

/// <summary>One field of every mapped type, set away from its defaults by the constructor.</summary>
public class EveryType : BaseRecord
{
    public bool flag = true;
    public sbyte i8 = -8;
    public byte u8 = 8;
    public short i16 = -16;
    public ushort u16 = 16;
    public int i32 = -32;
    public uint u32 = 32;
    public long i64 = -64;
    public ulong u64 = 64;
    public float f32 = 0.5f;
    public double f64 = 0.25;
    public string? text = "text";
    public Mood mood = Mood.Happy;
    public Tiny tiny = Tiny.High;
    public DateTime when = new(2024, 3, 5, 6, 7, 8, DateTimeKind.Utc);
    public List<int>? list = [1, 2];
    public string[]? array = ["a"];
    public Dictionary<string, int>? map = new() { ["k"] = 1 };
    public Item? item = new() { id = 5, label = "five" };
    public Stats stats = new() { hp = 10, speed = 1.5f };
    public Vector2 v2 = new(1, 2);
    public Vector3 v3 = new(1, 2, 3);
    public Color color = new(1, 0.5f, 0.25f, 0.75f);
    public int? maybe = 4;
    public List<Item>? items = [new() { id = 1 }];

    /// <summary>
    /// This field, the property and the static below must stay out of the JSON; 99 is what a
    /// freshly read object still holds.
    /// </summary>
    [JsonSkip] public int skipped = 99;
    public int Property { get; set; } = 77;
    public static int shared = 5;
}

public class Holder
{
    public int count = 3;
    public string? name = "default";
    public int? maybe = 4;
    public Item? child = new() { id = 1, label = "one" };
    public List<string?>? names = ["a"];
    public List<int>? numbers = [1];
    public Color tint = Color.White;
    public Vector3 pos = new(1, 2, 3);
    public Stats stats = new() { hp = 10, speed = 2 };
    public Mood mood = Mood.Calm;
    public Tiny tiny = Tiny.Low;
    public byte small = 7;
    public uint unsigned = 7;
    public float ratio = 1;
    public DateTime when;
    public Dictionary<string, string>? tags;
    public Item[]? items;
}

/// <summary>
/// Refers to its own type, so it can form a tree or, through next, a cycle.
/// </summary>
public class Node
{
    public string? name;
    public List<Node>? children;
    public Node? next;
}

/// <summary>
/// Has no parameterless constructor, so the mapper refuses it.
/// </summary>
public record PositionalRecord(int A, string B);

public class WithUnsupportedField
{
    public int ok;
    public object? anything;
}

public class OnlyProperties
{
    public int A { get; set; }
}
