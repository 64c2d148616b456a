namespace Velmo.Common;

// Signals with one argument, for scenes to bind handlers to.
public sealed class EditorEventBool : Signal<bool>;

public sealed class EditorEventFloat : Signal<float>;

public sealed class EditorEventInt : Signal<int>;

public sealed class EditorEventString : Signal<string>;

public sealed class EditorEventComponent : Signal<Component>;
