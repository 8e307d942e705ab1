/*
 * Exercises Localization, which binds a target to a source text or to terms of its own, with fake
 * targets in place of widgets. The constructor writes a Chinese and an English dictionary that
 * differ for the one source text used. Some tests go through LocalizationManager, which fills the
 * registered components; the others call DoLocalization on a single component with an explicit
 * language.
 */
using Microsoft.Xna.Framework.Audio;
using Newtonsoft.Json;

namespace Ombrel.Tests.Frame.Localisation;

public sealed class LocalizationComponentTests : IDisposable
{
    readonly LocalizationTestScope m_Scope = new();

    public LocalizationComponentTests()
    {
        // The scope is a field initialiser, so its folder exists by now. It starts the profile in
        // ChineseSimplified, where the text translates to itself; "OK" can therefore only come
        // from the English file.
        m_Scope.WriteDictionary("ChineseSimplified", ("确定", "确定"));
        m_Scope.WriteDictionary("English", ("确定", "OK"));
    }

    public void Dispose() => m_Scope.Dispose();

    [Fact]
    public void ComponentRegistersOnceAndIsFilledAgainAfterAChange()
    {
        var text = new FakeText();
        var loc = new Localization(text, "确定");
        // The constructor has already registered the component, so this second registration must
        // add nothing.
        LocalizationManager.Instance.AppendToLocalizationCollection(loc);
        Assert.Single(LocalizationManager.Instance.Localizations);
        loc.Start();
        Assert.Equal("确定", text.Text);

        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.English);
        Assert.Equal("确定", text.Text); // changing the language alone does not touch widgets
        LocalizationManager.Instance.DoLocalization();
        Assert.Equal("OK", text.Text);
    }

    [Fact]
    public void GoneWidgetsAreSkipped()
    {
        var gone = new FakeText { IsGone = true };
        _ = new Localization(gone, "确定");
        var hidden = new FakeText { IsActive = false };
        _ = new Localization(hidden, "确定");
        LocalizationManager.Instance.LocalizationAll();
        // Counting writes shows what comparing texts could not: LocalizationAll passes over the
        // inactive widget, while DoLocalization fills it once. The gone widget is written by
        // neither.
        Assert.Equal((0, 0), (gone.Writes, hidden.Writes));
        LocalizationManager.Instance.DoLocalization();
        Assert.Equal((0, 1), (gone.Writes, hidden.Writes));
    }

    [Fact]
    public void CustomTermsGiveTheValueOfTheLanguage()
    {
        var text = new FakeText { Text = "before" };
        // A Custom component reads its Terms and not the dictionary. Two terms are for English,
        // and the first one in the list has to win.
        var loc = new Localization
        {
            Target = text,
            LocalizationType = LocalizationType.Custom,
            Terms =
            {
                new Term { Language = SystemLanguage.ChineseSimplified, Type = TranslationType.Text, Value = "中文" },
                new Term { Language = SystemLanguage.English, Type = TranslationType.Text, Value = "English" },
                new Term { Language = SystemLanguage.English, Type = TranslationType.Text, Value = "second" },
            },
        };
        loc.DoLocalization(SystemLanguage.English);
        Assert.Equal("English", text.Text);
        loc.DoLocalization(SystemLanguage.French); // no term: nothing changes
        Assert.Equal("English", text.Text);
        loc.DoLocalization(SystemLanguage.ChineseSimplified);
        Assert.Equal("中文", text.Text);
    }

    /// <summary>
    /// Counts sets made through the interface, because a clip set to null and a clip never touched
    /// both read as null.
    /// </summary>
    sealed class FakeAudio : ILocalizedAudio
    {
        public SoundEffect? Clip { get; set; }
        public int Sets;
        SoundEffect? ILocalizedAudio.Clip { get => Clip; set { Clip = value; Sets++; } }
    }

    [Fact]
    public void KindsThatDoNotMatchChangeNothing()
    {
        var audio = new FakeAudio();
        var loc = new Localization(audio, "确定");
        loc.DoLocalization(SystemLanguage.English); // a dictionary text cannot go to an audio source
        Assert.Equal(0, audio.Sets);
        loc.LocalizationType = LocalizationType.Custom;
        loc.Terms.Add(new Term { Language = SystemLanguage.English, Type = TranslationType.Text, Value = "not a sound" });
        loc.DoLocalization(SystemLanguage.English);
        Assert.Equal(1, audio.Sets); // a value that is no sound clears the clip
        Assert.Null(audio.Clip);
        var text = new FakeText { Text = "kept" };
        var picture = new Localization { Target = text, LocalizationType = LocalizationType.Custom };
        // A sprite term does not fit a text target, so the text must stay and not be overwritten
        // by the null value.
        picture.Terms.Add(new Term { Language = SystemLanguage.English, Type = TranslationType.Sprite, Value = null });
        picture.DoLocalization(SystemLanguage.English);
        Assert.Equal("kept", text.Text);
    }

    [Fact]
    public void TermsKeepTextValuesThroughTheirStoredForm()
    {
        var json = JsonConvert.SerializeObject(new Term { Language = SystemLanguage.English, Type = TranslationType.Text, Value = "Hello" });
        Assert.Contains("\"SerializableValue\":\"Hello\"", json);
        // The quotes on both sides matter: without the leading one the search would also hit the
        // end of "SerializableValue". Value itself is not stored and is restored from that other
        // property.
        Assert.DoesNotContain("\"Value\"", json);
        var back = JsonConvert.DeserializeObject<Term>(json)!;
        Assert.Equal("Hello", back.Value);
    }
}
