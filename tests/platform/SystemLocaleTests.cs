/*
 * Checks that SystemLocale.LanguageOf copes with underscores, hyphens, encodings and modifiers,
 * tells the two Chinese scripts apart, and answers Unknown for hi_IN, C and an empty name.
 */
namespace Velmo.Joyloft.Tests.Platform;

public class SystemLocaleTests
{
    [Theory]
    [InlineData("pl_PL.UTF-8", Language.Polish)]
    [InlineData("ru", Language.Russian)]
    [InlineData("de_DE@euro", Language.German)]
    [InlineData("zh-Hant-HK", Language.ChineseTraditional)]
    [InlineData("zh_CN.UTF-8", Language.ChineseSimplified)]
    [InlineData("C.UTF-8", Language.Unknown)]
    [InlineData("hi_IN", Language.Unknown)]
    [InlineData("", Language.Unknown)]
    public void A_locale_name_gives_its_language(string locale, Language language) =>
        Assert.Equal(language, SystemLocale.LanguageOf(locale));
}
