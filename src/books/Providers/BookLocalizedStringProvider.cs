using Velmo.Localization;

namespace Velmo.Joyloft.InteractiveBooks;

public interface IBookStringProvider
{
    string Get(string id);
}

/// <summary>The book's texts, in the app's text language with its fallback; the book's own text language is not asked.</summary>
public sealed class BookLocalizedStringProvider : Component, IBookStringProvider
{
    public string Get(string id) => StringLocalization.Required.Get(id);
}
