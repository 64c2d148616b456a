namespace Velmo.Joyloft.Common.Navigation;

public sealed partial class ActivityNavigationDialog
{
    /// <summary>One button of the dialog's row. Whatever it leaves unset stays as the template has it.</summary>
    public sealed class ButtonConfiguration
    {
        private readonly Dictionary<string, object?> parameters = [];

        /// <summary>For a template's own use; the dialog does not show it.</summary>
        public bool Selected { get; set; }

        public Sprite? Background { get; set; }

        public Sprite? Icon { get; set; }

        public string? Label { get; set; }

        public Action? OnClickAction { get; set; }

        public ITemplate? Template { get; set; }

        public object? Configuration { get; set; }

        public void AddParameter(string key, object? value) => parameters[key] = value;

        public T? GetConfiguration<T>()
            where T : class => Configuration as T;

        /// <summary>Throws when the stored value is of another type.</summary>
        public T? GetParameter<T>(string key, T? defaultValue = default) =>
            parameters.TryGetValue(key, out var value) ? (T?)value : defaultValue;
    }
}
