namespace Velmo.Joyloft.Testing;

public sealed partial class TestApp;
