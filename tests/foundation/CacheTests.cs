/*
 * Checks the cache that keeps its entries in the preferences: values under "P.values." and an XML
 * index of keys and expiry times under "P.keys". The tests write through the provider, move the
 * calendar or restart the app, and then look both at what the provider returns and at the raw
 * preferences.
 */
using System.Xml.Linq;
using Velmo.Cache;

namespace Velmo.Joyloft.Tests.Foundation;

public sealed class CacheTests : IDisposable
{
    private readonly TestApp app = TestApp.Bare();
    /// <summary>
    /// Field initialisers run in written order, so the app is up before the provider is made.
    /// </summary>
    private readonly PreferencesCacheProvider cache = new("P");

    /// <summary>
    /// Parsed afresh from the preferences at each use, so it shows what is stored and not what a
    /// provider remembers.
    /// </summary>
    private static IEnumerable<string> Index =>
        XDocument.Parse(Preferences.GetString("P.keys")).Element("CacheKeys")!.Elements().Select(item => item.ToString());

    public void Dispose() => app.Dispose();

    [Fact]
    public void An_entry_lasts_through_its_last_second_and_then_leaves_the_preferences()
    {
        cache.Set("asked", "x", lifeTime: 60);
        cache.Set("swept", "y", lifeTime: 60);
        cache.Set("kept", "z");

        app.Calendar.Advance(TimeSpan.FromSeconds(60));
        // At exactly 60 seconds the entry still counts; one second more and the default is
        // returned.
        Assert.Equal("x", cache.Get("asked", "default"));
        app.Calendar.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("default", cache.Get("asked", "default"));
        // Asking for the expired entry has already removed it, which leaves "swept" and "kept".
        // ClearOld then takes the one that nobody asked for.
        Assert.Equal(2, Index.Count());
        cache.ClearOld();

        // An entry set without a life time is stored with et 0 and is not swept.
        Assert.Equal(["<item key=\"kept\" et=\"0\" />"], Index);
        Assert.False(Preferences.Has("P.values.asked") || Preferences.Has("P.values.swept"));
    }

    [Fact]
    public void Every_kind_of_value_survives_a_restart()
    {
        cache.Set("bytes", new byte[] { 1, 2, 255 });
        cache.Set("int", -7);
        cache.Set("bool", true);
        cache.Set("float", 1.5f);
        cache.Set("record", new ParameterTests.Sample { Last = 3 });

        app.Restart();
        var again = new PreferencesCacheProvider("P");

        // Bytes are stored as Base64: 1, 2, 255 becomes "AQL/".
        Assert.Equal(("AQL/", "True"), (Preferences.GetString("P.values.bytes"), Preferences.GetString("P.values.bool")));
        Assert.Equal([1, 2, 255], again.GetBytes("bytes", null));
        Assert.Equal((-7, true, 1.5f), (again.GetInt("int", 0), again.GetBool("bool", false), again.GetFloat("float", 0)));
        Assert.Equal(9, again.GetInt("absent", 9));
        Assert.Equal(3, again.Get<ParameterTests.Sample>("record", null)?.Last);
        // The default is for absent keys only. A stored "True" read as a number throws.
        Assert.Throws<FormatException>(() => again.GetInt("bool", 0));
    }

    [Fact]
    public void Clearing_by_prefix_spares_other_keys_and_other_caches()
    {
        cache.Set("a.1", "x");
        // Holds "a." in the middle but does not begin with it, so the prefix must not match.
        cache.Set("b.a.1", "y");
        // Goes into the shared cache, which stores under a name of its own, so even the full Clear
        // of "P" leaves it.
        Cache.Cache.Set("a.1", "shared");

        cache.Clear("a.");
        Assert.Equal((null, "y"), (cache.Get("a.1", null), cache.Get("b.a.1", null)));
        cache.Clear();

        Assert.Empty(Index);
        Assert.Equal("shared", Preferences.GetString("Velmo.Common.Cache.values.a.1"));
    }

    /// <summary>
    /// In turn: no XML at all, a wrong root, an expiry that is no number, and the same key twice.
    /// </summary>
    [Theory]
    [InlineData("rubbish")]
    [InlineData("<Other><item key='a' et='0'/></Other>")]
    [InlineData("<CacheKeys><item key='a' et='soon'/></CacheKeys>")]
    [InlineData("<CacheKeys><item key='a' et='0'/><item key='a' et='0'/></CacheKeys>")]
    public void An_unreadable_index_is_logged_and_taken_as_empty(string index)
    {
        Preferences.SetString("P.keys", index);
        app.ExpectLog("P.keys");

        Assert.Equal("default", new PreferencesCacheProvider("P").Get("a", "default"));
    }
}
