/*
 * Pins the JSON text of saved records, both the exact form written and the forms accepted when
 * reading. Sample fills a record with one value of many kinds, which is then read back and also
 * searched as text. The reading tests go through Serialize.TryDeserialize, which reports failure
 * with a message, or DeserializeObject, which returns the record. LiveRecord is shared static
 * state, so its tests call Statics.ResetAll before and after. A change that breaks these
 * expectations would also change how existing save files are written or read.
 */
using Microsoft.Xna.Framework;
using Newtonsoft.Json.Linq;

namespace Ombrel.Tests.Frame.Save;

public class SaveFormatTests
{
    static AllFormsRecord Sample()
    {
        // Many numbers sit at the end of their range, such as -32768 for the short and 4294967295
        // for the unsigned int, so a reader going through a narrower type would fail. The text
        // mixes quotes, control characters, accents and a character beyond 16 bits to exercise the
        // escaping.
        var record = new AllFormsRecord
        {
            Text = "张三 \"quoted\" back\\slash\ttab\nline\u0001\u007F é 😀",
            Flag = true,
            Byte = 255,
            SByte = -128,
            Short = -32768,
            UShort = 65535,
            Int = int.MinValue,
            UInt = uint.MaxValue,
            Long = long.MaxValue,
            Single = 0.1f,
            Double = 1.0 / 3.0,
            Kind = TestKind.C,
            Language = SystemLanguage.ChineseTraditional,
            Id = Guid.Parse("0F8FAD5B-D9CB-469F-A165-70867728950E"),
            When = new DateTime(2020, 12, 31, 23, 59, 59),
            SomeNumber = 4,
            Records = { new NestedRecord { Label = "一", Value = 1 }, new NestedRecord { Label = "b", Value = 2 } },
            Numbers = new[] { 3, 1, 2 },
            Accounts = { ["工资"] = 1_000_000_000_000L, ["b"] = -5 },
            Position = new Vector2(1.5f, -2f),
            Nested = new NestedRecord { Label = "nested", Value = 42 },
            Recent = new Queue<int>(new[] { 5, 6, 7 }),
            Property = 11,
            Hidden = 12,
            NotSaved = 13,
        };
        // Computed is set through a method, to a value other than the 5 a loaded record shows.
        record.SetComputed(14);
        return record;
    }

    [Fact]
    public void EveryValueFormRoundTrips()
    {
        var saved = Sample();
        var json = Serialize.SerializeObject(saved);
        var loaded = Serialize.DeserializeObject<AllFormsRecord>(json)!;

        Assert.Equal(saved.Text, loaded.Text);
        Assert.Null(loaded.MissingText);
        Assert.Equal(saved.Flag, loaded.Flag);
        Assert.Equal(saved.Byte, loaded.Byte);
        Assert.Equal(saved.SByte, loaded.SByte);
        Assert.Equal(saved.Short, loaded.Short);
        Assert.Equal(saved.UShort, loaded.UShort);
        Assert.Equal(saved.Int, loaded.Int);
        Assert.Equal(saved.UInt, loaded.UInt);
        Assert.Equal(saved.Long, loaded.Long);
        // Compared without a tolerance: the written digits must give back the very same bits.
        Assert.Equal(saved.Single, loaded.Single);
        Assert.Equal(saved.Double, loaded.Double);
        Assert.Equal(saved.Kind, loaded.Kind);
        Assert.Equal(saved.Language, loaded.Language);
        Assert.Equal(saved.Id, loaded.Id);
        Assert.Equal(saved.When, loaded.When);
        Assert.Equal(4, loaded.SomeNumber);
        Assert.Null(loaded.NoNumber);
        Assert.Equal(new[] { ("一", 1), ("b", 2) }, loaded.Records.Select(r => (r.Label, r.Value)));
        Assert.Equal(saved.Numbers, loaded.Numbers);
        Assert.Equal(saved.Accounts, loaded.Accounts);
        Assert.Equal(saved.Position, loaded.Position);
        Assert.Equal(42, loaded.Nested!.Value);
        Assert.Null(loaded.MissingNested);
        Assert.Equal(new[] { 5, 6, 7 }, loaded.Recent.ToArray());
        Assert.Equal(11, loaded.Property);
        Assert.Equal(12, loaded.Hidden);
        // NotSaved was 13 but is left out of the text, so the loaded record has 0.
        Assert.Equal(0, loaded.NotSaved);
        // The text holds 14, yet 5 comes back: Computed is written but not read.
        Assert.Equal(5, loaded.Computed);
    }

    [Fact]
    public void EveryValueFormIsWrittenInItsForm()
    {
        var json = Serialize.SerializeObject(Sample());
        // Space to tilde is printable ASCII. Line breaks, U+007F and all non-ASCII characters must
        // therefore be escaped, and the text stays on one line.
        Assert.All(json, c => Assert.InRange(c, ' ', '~'));
        var obj = JObject.Parse(json);

        Assert.Contains("\"Text\":\"\\u5F20\\u4E09 \\\"quoted\\\" back\\\\slash\\ttab\\nline\\u0001\\u007F \\u00E9 \\uD83D\\uDE00\"", json);
        // Dictionary keys are escaped in the same way as values.
        Assert.Contains("\"\\u5DE5\\u8D44\":1000000000000", json);
        // The comma pins the end of the number; without it 0.10000000149 would match too.
        Assert.Contains("\"Single\":0.1,", json);
        Assert.Contains("\"Double\":0.3333333333333333,", json);
        // This enum is written as its number, 7 for C, while SystemLanguage below is written by
        // name.
        Assert.Contains("\"Kind\":7,", json);
        Assert.Contains("\"Language\":\"ChineseTraditional\"", json);
        // Written in lower case although the sample parsed it from upper case.
        Assert.Contains("\"Id\":\"0f8fad5b-d9cb-469f-a165-70867728950e\"", json);
        // Month first, a 24-hour clock, and no fraction or time zone. The 31st shows which part is
        // the day.
        Assert.Contains("\"When\":\"12/31/2020 23:59:59\"", json);
        Assert.Contains("\"NoNumber\":null", json);
        Assert.Contains("\"Numbers\":[3,1,2]", json);
        Assert.Contains("\"Position\":{\"x\":1.5,\"y\":-2.0}", json);
        Assert.Contains("\"MissingNested\":null", json);
        Assert.Contains("\"Recent\":[5,6,7]", json);
        // Hidden is stored under the name of its field, unlike Computed, which goes by its
        // property name and whose field is left out.
        Assert.Contains("\"m_Hidden\":12", json);
        Assert.Contains("\"Computed\":14", json);
        Assert.Null(obj["NotSaved"]);
        Assert.Null(obj["m_Computed"]);
        Assert.DoesNotContain(" :", json);
        Assert.DoesNotContain("$type", json);
    }

    /// <summary>
    /// Whole values get ".0" so they still look like reals, but exponent forms do not. 16777216 is
    /// 2 to the power 24, where a 32-bit real stops holding every whole number, and 3.4028235E+38
    /// is the largest one.
    /// </summary>
    [Theory]
    [InlineData(60f, "60.0")]
    [InlineData(-0.5f, "-0.5")]
    [InlineData(1e20f, "1E+20")]
    [InlineData(16777216f, "16777216.0")]
    [InlineData(3.4028235e38f, "3.4028235E+38")]
    public void RealsAreShortestRoundTripWithAPoint(float value, string expected)
    {
        var json = Serialize.SerializeObject(new SmallRecord { Weight = value });
        Assert.Contains("\"Weight\":" + expected + ",", json);
        Assert.Equal(value, Serialize.DeserializeObject<SmallRecord>(json)!.Weight);
    }

    [Fact]
    public void ASmallRecordHasExactlyThisText()
    {
        var record = new SmallRecord
        {
            Name = "张三",
            Age = 18,
            Weight = 60f,
            Ratio = 0.1,
            Language = SystemLanguage.ChineseSimplified,
            Kind = TestKind.B,
            Id = Guid.Parse("0f8fad5b-d9cb-469f-a165-70867728950e"),
            Born = new DateTime(2001, 2, 3, 4, 5, 6),
            Money = null,
            Items = { 1, 2 },
        };
        // Compares the whole text, so it also fixes the order of the members and the absence of
        // spaces, which the searches above do not.
        Assert.Equal(
            "{\"Name\":\"\\u5F20\\u4E09\",\"Age\":18,\"Weight\":60.0,\"Ratio\":0.1,\"Language\":\"ChineseSimplified\"," +
            "\"Kind\":1,\"Id\":\"0f8fad5b-d9cb-469f-a165-70867728950e\",\"Born\":\"02/03/2001 04:05:06\",\"Money\":null,\"Items\":[1,2]}",
            Serialize.SerializeObject(record));
    }

    /// <summary>
    /// The limits are close to the accepted cases. A fraction is refused for an integer even when
    /// tiny, though 4.0 is read as 4. 1e39 fits a 64-bit real but exceeds the 32-bit maximum of
    /// about 3.4e38, and 1e400 exceeds both.
    /// </summary>
    [Theory]
    [InlineData("{\"Age\":null}", "a JSON null for an integer")]
    [InlineData("{\"Age\":\"12\"}", "a string for a number")]
    [InlineData("{\"Weight\":\"1.5\"}", "a string for a real")]
    [InlineData("{\"Age\":99999999999}", "an integer too large for its member")]
    [InlineData("{\"Items\":{\"a\":1}}", "an object for a list")]
    [InlineData("{\"Items\":[1,null]}", "a null element in a list of integers")]
    [InlineData("{\"Id\":\"not-a-guid\"}", "a GUID that is not one")]
    [InlineData("{\"Born\":\"yesterday\"}", "a date that is not one")]
    [InlineData("{\"Age\":1", "a truncated text")]
    [InlineData("{\"Age\":1} {}", "text after the record")]
    [InlineData("", "an empty text")]
    [InlineData("null", "a null record")]
    [InlineData("{\"Age\":1.5}", "a fraction for an integer")]
    [InlineData("{\"Age\":-0.25}", "a negative fraction for an integer")]
    [InlineData("{\"Age\":1e-300}", "a tiny fraction for an integer")]
    [InlineData("{\"Weight\":NaN}", "NaN for a real")]
    [InlineData("{\"Weight\":Infinity}", "infinity for a real")]
    [InlineData("{\"Weight\":-Infinity}", "minus infinity for a real")]
    [InlineData("{\"Weight\":1e400}", "a real beyond every real")]
    [InlineData("{\"Weight\":1e39}", "a real beyond its 32 bits")]
    public void UnreadableTextsReadAsNone(string json, string because)
    {
        Assert.False(Serialize.TryDeserialize(json, typeof(SmallRecord), out var result, out var error), because);
        // A failure hands back no half-filled record, only a message.
        Assert.Null(result);
        Assert.NotEmpty(error);
    }

    /// <summary>
    /// Json.NET by default turns 1 or "true" into a truth value; the save format must refuse both.
    /// </summary>
    [Theory]
    [InlineData("{\"Flag\":null}")]
    [InlineData("{\"Flag\":\"true\"}")]
    [InlineData("{\"Flag\":1}")]
    [InlineData("{\"Nested\":[1]}")]
    public void TruthValuesAndRecordsTakeOnlyTheirOwnForm(string json)
    {
        Assert.False(Serialize.TryDeserialize(json, typeof(AllFormsRecord), out _, out _));
    }

    /// <summary>
    /// Unknown members are skipped, missing ones keep their defaults, and null suits Money because
    /// it may be empty. A language name that does not exist is no error either: the Name after it
    /// is still read.
    /// </summary>
    [Theory]
    [InlineData("{}", 0, "")]
    [InlineData("{\"Unknown\":5,\"Age\":3}", 3, "")]
    [InlineData("{\"Money\":null,\"Age\":3}", 3, "")]
    [InlineData("{\"Language\":\"Klingon\",\"Name\":\"x\"}", 0, "x")]
    [InlineData("{\"Weight\":2,\"Age\":4.0}", 4, "")]
    public void ReadableTexts(string json, int age, string name)
    {
        var record = Serialize.DeserializeObject<SmallRecord>(json)!;
        Assert.Equal(age, record.Age);
        Assert.Equal(name, record.Name);
    }

    [Theory]
    [InlineData("\"Klingon\"")]
    [InlineData("12345")]
    public void ALanguageThatIsNoMemberReadsAsUnknown(string language)
    {
        var record = Serialize.DeserializeObject<SmallRecord>("{\"Language\":" + language + "}")!;
        Assert.Equal(SystemLanguage.Unknown, record.Language);
    }

    [Theory]
    [InlineData('A', "\"A\"")]
    [InlineData('张', "\"\\u5F20\"")]
    [InlineData('"', "\"\\\"\"")]
    [InlineData('\n', "\"\\n\"")]
    [InlineData('\u007F', "\"\\u007F\"")]
    public void ASingleCharacterIsWrittenInTheSaveEscaping(char value, string expected)
    {
        var text = new StringWriter();
        // The array is needed because a JSON text has a single root value, and two are written.
        // The writer is closed before the text is compared, so the output is complete.
        using (var writer = new SaveJsonWriter(text))
        {
            writer.WriteStartArray();
            writer.WriteValue(value);
            // The nullable character is a separate overload and has to give the same escaping as
            // the plain one.
            writer.WriteValue((char?)value);
            writer.WriteEndArray();
        }
        Assert.Equal("[" + expected + "," + expected + "]", text.ToString());
    }

    [Fact]
    public void ListsAreReplacedNotAppendedTo()
    {
        var record = Serialize.DeserializeObject<SmallRecord>("{\"Items\":[4,5]}")!;
        Assert.Equal(new[] { 4, 5 }, record.Items);
    }

    /// <summary>
    /// An object holding just a count cannot give back the entries, so it reads as an empty queue
    /// instead of failing the record.
    /// </summary>
    [Theory]
    [InlineData("{\"Recent\":{\"Count\":3}}", new int[0])]
    [InlineData("{\"Recent\":[]}", new int[0])]
    [InlineData("{\"Recent\":[3,1,2]}", new[] { 3, 1, 2 })]
    public void QueuesReadInOrderAndTheOldCountFormReadsEmpty(string json, int[] expected)
    {
        var record = Serialize.DeserializeObject<AllFormsRecord>(json)!;
        Assert.Equal(expected, record.Recent.ToArray());
    }

    [Fact]
    public void ALiveSingletonIsFilledInPlaceKeepingMembersTheTextLacks()
    {
        Statics.ResetAll();
        var live = LiveRecord.Instance;
        live.Name = "kept";
        live.Age = 1;
        // The text is built from an object without a Name, so that member can only come from the
        // live record.
        var loaded = Serialize.DeserializeObject(Serialize.SerializeObject(new { Age = 30, Items = new[] { 1, 2 } }), typeof(LiveRecord));
        Assert.Same(live, loaded);
        Assert.Equal(30, live.Age);
        Assert.Equal("kept", live.Name);
        // A fresh LiveRecord starts with 9 in Items; its absence shows that the list was replaced.
        Assert.Equal(new[] { 1, 2 }, live.Items);
        // Clears the changed singleton so that later tests start from a fresh one.
        Statics.ResetAll();
    }

    /// <summary>
    /// Both texts give a good Age and Name before they fail, one on a string in the integer list
    /// and the other on the missing closing brace. The whole text must therefore be read before the
    /// singleton changes.
    /// </summary>
    [Theory]
    [InlineData("{\"Age\":30,\"Name\":\"new\",\"Items\":[1,\"x\"]}")]
    [InlineData("{\"Age\":30,\"Name\":\"new\",\"Items\":[1,2]")]
    public void ABadTextLeavesTheLiveSingletonUntouched(string json)
    {
        Statics.ResetAll();
        var live = LiveRecord.Instance;
        live.Age = 1;
        live.Name = "kept";
        Assert.False(Serialize.TryDeserialize(json, typeof(LiveRecord), out _, out _));
        Assert.Same(live, LiveRecord.Instance);
        Assert.Equal(1, live.Age);
        Assert.Equal("kept", live.Name);
        // The starting list must survive too: neither emptied nor partly filled with the 1 that
        // was readable.
        Assert.Equal(new[] { 9 }, live.Items);
        Statics.ResetAll();
    }
}
