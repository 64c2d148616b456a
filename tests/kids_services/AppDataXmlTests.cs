/*
 * Checks how the service's XML is turned into records and back, and how a refusal is turned into
 * an exception. Records can be read by XmlRecord or through the serializer, and both ways must
 * give the same text again.
 */
using Velmo.Kids.Crossfold;
using XmlSerializationUtil = Velmo.Common.XmlSerializationUtil;

namespace Velmo.Joyloft.Tests.KidsServices;

public sealed class AppDataXmlTests
{
    /// <summary>
    /// Written exactly as the records write themselves, since the comparison is by text: false
    /// attributes are spelt out, the second CustomLink has no link, and an empty Parameters differs
    /// in form from empty screenshots. The generation time is too large for 32 bits.
    /// </summary>
    private const string Whole = """
        <ApplicationData><GenerationTime>5000000000</GenerationTime>
        <Configuration><Settings><speed>2</speed></Settings><Parameters /></Configuration>
        <Information webPage="w" supportEmail="s"><Contacts>a &amp; b</Contacts>
        <CustomLink title="1" link="x" /><CustomLink title="2" /></Information>
        <MoreApps showMoreAppsButton="false" showMoreAppsDialog="true" showAppBanner="false">
        <Applications><Title>T</Title><App link="l" id="i"><Parameters><a>b</a></Parameters>
        <screenshots></screenshots><tags>a,b</tags></App></Applications>
        </MoreApps><Policies policiesUpdateTime="7"><LegalNotice>Новое</LegalNotice></Policies></ApplicationData>
        """;

    [Fact]
    public void Records_are_written_as_they_were_read_with_or_without_the_serializer()
    {
        var oneLine = Whole.ReplaceLineEndings("");

        Assert.Equal(oneLine, XmlRecord.Parse<ApplicationData>(Whole).ToXml());
        Assert.Equal(oneLine, XmlSerializationUtil.Serialize(XmlSerializationUtil.Deserialize<ApplicationData>(Whole)));
    }

    [Fact]
    public void Reading_takes_any_order_and_passes_over_what_it_does_not_know()
    {
        var moreApps = XmlRecord.Parse<ApplicationDataMoreApps>("""
            <MoreApps showAppBanner="1" future="x">
              <Applications><App link="l"><screenshots/><New><App/></New><tags> a, b ,,c</tags></App><Title>T</Title></Applications>
              <Applications/>
            </MoreApps>
            """);

        // "1" counts as true. The App inside the unknown New element is not counted, hence one
        // application and not two.
        Assert.True(moreApps is { ShowAppBanner: true, Applications: [{ Title: "T", ApplicationsCount: 1 }, { ApplicationsCount: 0 }] });
        var app = moreApps.Applications[0].Applications![0];
        // Tags are split at commas and trimmed, but empty ones stay: " a, b ,,c" gives four. An
        // empty screenshots element gives an empty list, whereas the absent Parameters give null.
        Assert.True(app is { Link: "l", Screenshots: [], Tags: ["a", "b", "", "c"], Parameters: null });
    }

    [Theory]
    [InlineData(204, CrossfoldWebServiceException.NO_CONTENT)]
    [InlineData(400, CrossfoldWebServiceException.BAD_REQUEST)]
    [InlineData(404, CrossfoldWebServiceException.NOT_FOUND)]
    [InlineData(500, CrossfoldWebServiceException.INTERNAL_SERVER_ERROR)]
    [InlineData(-5, -5)]
    public void A_refusal_becomes_an_exception_with_its_code(int responseCode, int code)
    {
        // There is no Body, so rc alone decides; -5 comes through unchanged.
        var reply = $"<Response rc='{responseCode}'/>";

        Assert.Equal(code, Assert.Throws<CrossfoldWebServiceException>(() => CrossfoldWebService.ParseXml<ApplicationData>(reply)).Code);
    }
}
