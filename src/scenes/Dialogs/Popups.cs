using Velmo.UI;

namespace Velmo.Joyloft.Screens;

/// <summary>Panels that grow out of a dimmed screen. Each fills its parent and has its <see cref="Popup"/> on its root.</summary>
internal static class Popups
{
    /// <summary>From the top of a <see cref="TitledSheet"/> to where its content may begin.</summary>
    public const float TitleRoom = 120;

    /// <summary>For a template: it opens when it is spawned, and closing destroys it.</summary>
    public static SceneObject Transient(string name, SceneObject body, out Popup popup)
    {
        var scrim = Scrim();
        popup = new Popup { Background = scrim, Body = body, AppearanceDuration = 0.18f, DisappearanceDuration = 0.14f };
        return new SceneObject(name, popup, scrim, body).Stretched();
    }

    /// <summary>For a panel that stays in its scene, hidden until it is shown. Its root is always active.</summary>
    public static SceneObject Resident(string name, SceneObject body, out Popup popup)
    {
        var root = Transient(name, body.Inactive(), out popup);
        popup.Background!.Inactive();
        (popup.ShowOnStart, popup.DestroyOnClose) = (false, false);
        return root;
    }

    /// <summary>
    /// Suits a pop-up to a child: it takes as long as a double click to grow or shrink and swallows clicks meanwhile,
    /// so that the second half of one hits nothing.
    /// </summary>
    public static SceneObject Shielded(this SceneObject root)
    {
        var popup = root.Require<Popup>();
        popup.AppearanceDuration = popup.DisappearanceDuration = 0.3f;
        var shield = new SceneObject("Shield", new Panel(Color.Clear)).Inactive();
        return root.With(new SceneObject("Click shield", new ShownWhile(shield, () => popup.IsAnimating), shield).Stretched());
    }

    /// <summary>The usual body: a sheet with a title and, when there is something for it to do, a close button.</summary>
    public static SceneObject TitledSheet(string titleId, Vector2 size, Action? onClose, params ReadOnlySpan<Node?> content) =>
        Sheet("Sheet", Localized(titleId, TextStyles.Title).Named("Title").Across(Anchor.Top, height: 84, y: -26, margin: 80))
            .With(content)
            .With(onClose is null ? null : CloseButton(onClose))
            .Sized(size.X, size.Y);

    /// <summary>Scrolls a column of cards in the room that a <see cref="TitledSheet"/> leaves.</summary>
    public static SceneObject ScrollingCards(out ScrollView view, params ReadOnlySpan<Node?> cards) =>
        Scroller("Scroll", Column("Cards", spacing: 20, cards), out view).Stretched(left: 50, top: TitleRoom, right: 50, bottom: 26);
}
