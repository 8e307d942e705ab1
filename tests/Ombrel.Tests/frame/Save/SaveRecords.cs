/*
 * Plain data classes that save tests write out and read back, plus a live singleton that a load
 * has to fill. The value-form class pairs filled members with null ones (text, number, nested
 * record) and mixes public fields, properties, a private field opted in by attribute and an
 * ignored one, so one round trip covers all of these cases.
 */
using Microsoft.Xna.Framework;
using Newtonsoft.Json;

namespace Ombrel.Tests.Frame.Save;

/// <summary>
/// C skips to 7, so its number differs from its position (2) and the two cannot be confused in
/// saved output.
/// </summary>
public enum TestKind { A = 0, B = 1, C = 7 }

public class NestedRecord
{
    public string Label = "";
    public int Value;
}

/// <summary>One member of every value form of the save format.</summary>
public class AllFormsRecord
{
    public string? Text;
    public string? MissingText;
    public bool Flag;
    public byte Byte;
    public sbyte SByte;
    public short Short;
    public ushort UShort;
    public int Int;
    public uint UInt;
    public long Long;
    public float Single;
    public double Double;
    public TestKind Kind;
    public SystemLanguage Language;
    public Guid Id;
    public DateTime When;
    public int? SomeNumber;
    public int? NoNumber;
    public List<NestedRecord> Records = new();
    public int[] Numbers = Array.Empty<int>();
    public Dictionary<string, long> Accounts = new();
    public Vector2 Position;
    public NestedRecord? Nested;
    public NestedRecord? MissingNested;
    public Queue<int> Recent = new();
    public int Property { get; set; }

    /// <summary>
    /// Private, so the serializer takes it only because of the attribute; Hidden lets a test set
    /// and check it.
    /// </summary>
    [JsonProperty] int m_Hidden;

    [JsonIgnore] public int NotSaved;

    int m_Computed = 5;

    /// <summary>Read-only: written with its value, skipped when read.</summary>
    public int Computed => m_Computed;

    public int Hidden { get => m_Hidden; set => m_Hidden = value; }

    public void SetComputed(int value) => m_Computed = value;
}

public class SmallRecord
{
    public string Name = "";
    public int Age;
    public float Weight;
    public double Ratio;
    public SystemLanguage Language;
    public TestKind Kind;
    public Guid Id;
    public DateTime Born;
    public long? Money;
    public List<int> Items = new();
}

/// <summary>A saved root that is a live singleton, as the player state and the person store are.</summary>
public sealed class LiveRecord : Singleton<LiveRecord>
{
    public int Age;
    public string Name = "";
    /// <summary>
    /// Starts with 9 so that a load shows whether it replaces the list or adds to it: reading 1, 2
    /// gives either 1, 2 or 9, 1, 2.
    /// </summary>
    public List<int> Items = new() { 9 };

    LiveRecord() { }
}
