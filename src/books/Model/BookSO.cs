namespace Velmo.Joyloft.InteractiveBooks;

/// <summary>A book as its main bundle tells it. The template builds the book's root, with its registry and controller.</summary>
public sealed record BookSO(string Id, ITemplate BookTemplate);
