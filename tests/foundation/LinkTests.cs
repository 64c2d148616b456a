/*
 * Tests which addresses the app hands to the system and in what form, and the links built for
 * rating and sharing. Most tests start an app, make one call and compare app.OpenedLinks with the
 * expected text. SingleOrDefault gives null when nothing was opened and throws when more than one
 * link was, so a null in the data means that the address was refused. The share test only compares
 * the strings that are built.
 */
using Velmo.Common;

namespace Velmo.Joyloft.Tests.Foundation;

public class LinkTests
{
    [Theory]
    [InlineData("https://example.com/a?b=c&d=%20", "https://example.com/a?b=c&d=%20")]
    [InlineData(" HTTP://example.com/a \"--b\" ", "HTTP://example.com/a%20%22--b%22")]
    [InlineData("mailto:hello@example.com", "mailto:hello@example.com")]
    [InlineData("market://details?id=com.example.app", "market://details?id=com.example.app")]
    [InlineData("/bin/sh", null)]
    [InlineData("file:///bin/sh", null)]
    [InlineData("calc.exe", null)]
    [InlineData(@"\\host\share\run.exe", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--help", null)]
    [InlineData("www.example.com", null)]
    [InlineData("https://example.com/\nreboot", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Only_web_mail_and_store_addresses_reach_the_system(string? address, string? opened)
    {
        using var app = Start();

        UrlOpener.Open(address, true);

        Assert.Equal(opened, app.OpenedLinks.SingleOrDefault());
        // A refusal must be logged, and an address that was opened must not log one.
        Assert.Equal(opened is null, app.HasLogged("refused to open"));
    }

    /// <summary>
    /// Field names are decoded and compared without regard to case, so %73ubject counts as subject
    /// and %61ttach is dropped as attach. The first of a repeated field wins and a fragment is cut
    /// off. Values stay escaped, so %26 in a body cannot begin a new field, and a plus in a value
    /// becomes %2B. An escaped ? or &amp; among the recipients refuses the whole link.
    /// </summary>
    [Theory]
    [InlineData("mailto:a@example.com?attach=/etc/passwd", "mailto:a@example.com")]
    [InlineData("mailto:a@example.com?subject=Hi&cc=b@example.com&bcc=c@example.com&body=x", "mailto:a@example.com?subject=Hi&body=x")]
    [InlineData("mailto:a@example.com?%61ttach=/etc/passwd&%73ubject=Hi", "mailto:a@example.com?subject=Hi")]
    [InlineData("mailto:a@example.com?ATTACH=/etc/passwd&Subject=Hi&BODY=x", "mailto:a@example.com?subject=Hi&body=x")]
    [InlineData("mailto:a@example.com?subject=Hi&subject=Again", "mailto:a@example.com?subject=Hi")]
    [InlineData("mailto:a@example.com?body=a%26attach%3D%2Fetc%2Fpasswd", "mailto:a@example.com?body=a%26attach%3D%2Fetc%2Fpasswd")]
    [InlineData("mailto:a@example.com?body=line%0Aline#attach=x", "mailto:a@example.com?body=line%0Aline")]
    [InlineData("mailto:b+c@example.com?subject=a%20b+b", "mailto:b+c@example.com?subject=a%20b%2Bb")]
    [InlineData("mailto:a@example.com%3Fattach=/etc/passwd", null)]
    [InlineData("mailto:a@example.com%26attach%3D/etc/passwd?subject=Hi", null)]
    public void A_mail_link_keeps_only_its_recipients_subject_and_body(string address, string? opened)
    {
        using var app = Start();

        UrlOpener.Open(address, true);

        Assert.Equal(opened, app.OpenedLinks.SingleOrDefault());
    }

    /// <summary>
    /// Without a store, {id} in the publisher's page is replaced by the app's id. The result must
    /// still pass the opener's rules, so /bin/sh and an empty page open nothing.
    /// </summary>
    [Theory]
    [InlineData(true, "https://store.example/{id}", "market://details?id=com.example.joyloft")]
    [InlineData(false, "https://store.example/{id}", "https://store.example/com.example.joyloft")]
    [InlineData(false, "/bin/sh", null)]
    [InlineData(false, "", null)]
    public void Rating_opens_the_store_or_else_the_publishers_store_page(bool hasStore, string storePage, string? opened)
    {
        using var app = Start(new PublisherSettings { StorePage = storePage });
        app.LinkLauncher.HasStore = hasStore;

        RateUtils.Instance.RateApplication();

        Assert.Equal(opened, app.OpenedLinks.SingleOrDefault());
    }

    [Fact]
    public void Share_links_use_the_publishers_hosts_and_escape_what_is_shared()
    {
        using var app = Start(new PublisherSettings { ShareHosts = new("f.example", "t.example", "v.example", "g.example") });
        var share = ShareUtils.Instance;

        // What is shared is escaped as a query value, where a space turns into a plus: "a & b"
        // gives a+%26+b. The hosts are used in the order in which they are passed above.
        Assert.Equal("https://f.example/sharer/sharer.php?u=http%3A%2F%2Fa%2F", share.GetShareOnFacebookLink("http://a/"));
        Assert.Equal("https://t.example/home?status=a+%26+b", share.GetTwitterLink("a & b"));
        Assert.Equal("http://v.example/share.php?url=%3F", share.GetVKLink("?"));
        Assert.Equal("https://g.example/share?url=%23", share.GetGPlusLink("#"));
    }

    /// <summary>
    /// Without a publisher the one already in the setup is kept.
    /// </summary>
    private static TestApp Start(PublisherSettings? publisher = null) =>
        TestApp.With(() => new SceneObject("Empty"), setup => setup with { Publisher = publisher ?? setup.Publisher });
}
