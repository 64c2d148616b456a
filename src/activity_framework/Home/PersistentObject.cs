using Velmo.Common;

namespace Velmo.Joyloft.App.Common;

/// <summary>The app's persistent root: its object, with all below it, stays for the whole run.</summary>
public sealed class PersistentObject : PersistentSingleton<PersistentObject>;
