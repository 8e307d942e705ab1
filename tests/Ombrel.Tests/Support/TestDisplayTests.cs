using System.Reflection;

namespace Ombrel.Tests.Support;

public sealed class TestDisplayTests
{
    const string Missing = "/no/such/folder/Xvfb";

    [Theory]
    [InlineData(":0", null, null, null, false)]          // a desktop session
    [InlineData(null, "wayland-0", null, null, false)]
    [InlineData(null, null, null, "/usr/bin/Xvfb", false)] // no display, Xvfb on the PATH
    [InlineData(null, null, null, null, true)]            // neither
    [InlineData(null, null, Missing, "/usr/bin/Xvfb", true)] // the named Xvfb wins over the PATH's
    [InlineData(":1", null, Missing, null, false)]        // a display needs no Xvfb
    public void WindowTestsSkipOnlyWithNeitherADisplayNorXvfb(string? display, string? wayland, string? named, string? found, bool skipped)
    {
        var reason = TestDisplay.SkipReasonFor(display, wayland, named, found);
        Assert.Equal(skipped, reason != null);
        if (reason != null) Assert.Contains("apt-get install " + TestDisplay.XvfbPackage, reason);
        if (named != null && reason != null) Assert.Contains(named, reason);
    }

    /// <summary>A plain [Fact] in the screen collection would fail, not skip, on a machine without a display.</summary>
    [Fact]
    public void EveryScreenTestSkipsWithoutADisplay()
    {
        var screenClasses = typeof(TestDisplayTests).Assembly.GetTypes()
            .Where(t => t.GetCustomAttributesData().Any(a => a.AttributeType == typeof(CollectionAttribute) && (string?)a.ConstructorArguments[0].Value == "Screen"))
            .ToList();
        Assert.NotEmpty(screenClasses);
        var plain = from t in screenClasses
                    from m in t.GetMethods()
                    let fact = m.GetCustomAttribute<FactAttribute>()
                    where fact != null && fact is not WindowFactAttribute && fact is not WindowTheoryAttribute
                    select t.Name + "." + m.Name;
        Assert.Empty(plain);
    }
}
