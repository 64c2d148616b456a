/*
 * Builds a catalogue of one tile with a single mistake in it for each case, and checks that the
 * build throws a ContentException whose message holds the expected words.
 */
using Velmo.Joyloft.ContentBuilder;

namespace Velmo.Joyloft.Tests.ContentBuilding;

public sealed class CatalogueRecipeTests
{
    private const string Heading = "title: { en: a, pl: b, ru: c }, icon: noto:cow";
    private const string Game = $"{{ id: game, type: Custom, custom: Game, {Heading} }}";

    [Theory]
    [InlineData("activities: []", "expected something in the group 'toys'")]
    [InlineData($"activities: [{Game}], groups: []", "either 'groups' or 'activities'")]
    [InlineData($"activities: [{Game}, {Game}]", "duplicate activity 'game'")]
    [InlineData($"activities: [{{ id: game, {Heading} }}]", "expected a field 'type'")]
    [InlineData($"type: Flashcards, activities: [{{ id: zoo, {Heading} }}]", "unknown bundle 'flashcards/sets/zoo'")]
    public void A_tile_that_could_not_work_stops_the_build(string contents, string mistake)
    {
        // Each case supplies only the tail of the tile's mapping, after its id and heading, so the
        // heading's own fields must not come again in it.
        using var folder = new ContentFolder(new CatalogueRecipe()).With("catalogue.yaml", $"- {{ id: toys, {Heading}, {contents} }}");

        Assert.Contains(mistake, Assert.Throws<ContentException>(() => folder.Builder.Build()).Message);
    }
}
