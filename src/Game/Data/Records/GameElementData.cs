/*
 * Represents an amount of something identified by type and key, used for currencies, items and
 * progress counters alike. Equality and hash code ignore the amount, so a record stays equal to
 * itself as its value changes. The + and - operators change their left operand in place once
 * CanCombine has accepted the pair.
 */
using Engine.Logging;

namespace Game.Data.Records;

public class GameElementData : ICloneable
{
    public GameElementType type;
    public string key;
    public int value;

    public GameElementData() : this(GameElementType.Currency, "", 0) { }

    public GameElementData(GameElementType type, string key, int value)
    {
        this.type = type;
        this.key = key;
        this.value = value;
    }

    /// <summary>
    /// The enum member's name becomes the key, so renaming the member changes the key.
    /// </summary>
    public static GameElementData CreateCurrency(Enum key, int value) => new(GameElementType.Currency, key.ToString(), value);
    public static GameElementData CreateItem(string key, int value) => new(GameElementType.Item, key, value);
    public static GameElementData CreateState(string key, int value) => new(GameElementType.State, key, value);

    public GameElementData Clone() => new(type, key, value);
    object ICloneable.Clone() => Clone();

    /// <summary>Same type and key; the amounts are not compared.</summary>
    public static bool operator ==(GameElementData? a, GameElementData? b)
    {
        // Tested with "is" because == would call this operator again without end.
        if (a is null || b is null) return a is null && b is null;
        return a.type == b.type && a.key == b.key;
    }

    public static bool operator !=(GameElementData? a, GameElementData? b) => !(a == b);

    /// <summary>Adds b's amount to a in place and answers a; refuses another type or a negative amount.</summary>
    public static GameElementData operator +(GameElementData a, GameElementData b)
    {
        if (!CanCombine(a, b)) return a;
        a.value += b.value;
        return a;
    }

    /// <summary>Takes b's amount from a in place and answers a; refuses another type, a negative amount or more than a holds.</summary>
    public static GameElementData operator -(GameElementData a, GameElementData b)
    {
        if (!CanCombine(a, b)) return a;
        // Taking 7 from 5 is refused and leaves 5; taking 5 from 5 is allowed and leaves 0.
        if (a.value < b.value)
        {
            Log.Error($"Not enough {a.key} of type {a.type}");
            return a;
        }
        a.value -= b.value;
        return a;
    }

    public override bool Equals(object? obj) => obj is GameElementData other && this == other;

    /// <summary>
    /// Built from the same two fields as equality. Both can be changed, so do not alter them while
    /// the element is in a hash set or used as a dictionary key.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(type, key);

    public override string ToString() => $"[GameElementData: Type={type}, Key={key}, Value = {value}]";

    private static bool CanCombine(GameElementData a, GameElementData b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        if (a.type != b.type)
        {
            Log.Error("Tried to modify GameElementData of different types.");
            return false;
        }
        // A negative amount would make + subtract and - add; zero passes and changes nothing.
        if (b.value < 0)
        {
            Log.Error("Value cannot be negative");
            return false;
        }
        return true;
    }
}
