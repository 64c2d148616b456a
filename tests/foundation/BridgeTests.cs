/*
 * Checks the text messages that pass between the game and the Java side, in both directions.
 * Outgoing ones are read from the calls that JavaSink recorded; incoming ones are fed to Receive
 * as text, and what listeners get is written into heard. The text is handler, message, type and
 * data, parted by semicolons.
 */
using Velmo.EventsProxy;
using Bridge = Velmo.EventsProxy.EventsProxy;

namespace Velmo.Joyloft.Tests.Foundation;

public sealed class BridgeTests : IDisposable
{
    private readonly TestApp app = TestApp.With(() => new SceneObject("Empty"));
    private readonly List<string> heard = [];

    public void Dispose() => app.Dispose();

    [Fact]
    public void Every_kind_of_message_goes_to_the_java_side_in_the_wire_format()
    {
        var sender = Bridge.GetSender("h");

        Bridge.Send("h", "m");
        sender.Send("m", "a;b");
        sender.Send("m", ["a b", "x&y"]);
        sender.Send("m", -1);
        sender.Send("m", 5_000_000_000);
        sender.Send("m", 2f);
        sender.Send("m", true);
        sender.Send("m", new Dictionary<string, string> { ["sum"] = "1+1" });

        // The shared start "h;m;" is cut off before comparing. A plain string goes out raw, so
        // "a;b" keeps its semicolon, while items of arrays and parameters are escaped and each
        // ends in an ampersand.
        Assert.Equal(
            [
                "NONE;", "STRING;a;b", "STRINGS_ARRAY;a%20b&x%26y&", "INT;-1", "LONG;5000000000", "FLOAT;2", "BOOL;True",
                "PARAMETERS;sum&1%2B1&",
            ],
            app.JavaSink.Calls.Select(call => call.Argument["h;m;".Length..]));
        Assert.Equal(("com.velmoworks.zentra.eventsproxy.EventsProxy", "receive", "h;m;NONE;"), app.JavaSink.Calls[0]);
    }

    [Fact]
    public void Lists_keep_their_trailing_item_and_parameters_keep_an_escaped_plus()
    {
        // The text after the last ampersand counts as an item, so two written items are read as
        // three, the last one empty.
        Assert.Equal(["a b", "x&y", ""], EventsProxyMessage.Deserialize("h;m;STRINGS_ARRAY;a%20b&x%26y&").GetDataStrings());
        // A bare plus is read as a space, whereas %2B stays a plus. When a key comes twice the
        // later value wins: "old" gives way to "1+1".
        Assert.Equal(
            new Dictionary<string, string> { ["a 1"] = "x 1", ["sum"] = "1+1" },
            EventsProxyMessage.Deserialize("h;m;PARAMETERS;a%201&x+1&sum&old&sum&1%2B1&").GetDataParameters());
    }

    [Fact]
    public void A_message_reaches_those_who_hear_all_and_then_its_handlers_listeners()
    {
        Bridge.RegisterListener("h", Hear);
        // Registered twice, the listener is called twice, and each unregistering takes away one
        // registration. So "a;b" is heard twice, "c" once and "d" not at all, though the hear-all
        // event still fires.
        Bridge.RegisterListener("h", Hear);
        Bridge.OnEventReceived += message => heard.Add("all " + message.HandlerId);

        Bridge.Required.Receive("h;m;STRING;a;b");
        Bridge.UnregisterListener("h", Hear);
        Bridge.Required.Receive("h;m;STRING;c");
        Bridge.UnregisterListener("h", Hear);
        Bridge.Required.Receive("h;m;STRING;d");
        Bridge.Required.Receive("other;m;NONE;");

        Assert.Equal(["all h", "a;b", "a;b", "all h", "c", "all h", "all other"], heard);
    }

    /// <summary>
    /// In turn: no data part, an unknown type name, and a number in place of a name, which .NET's
    /// enum parsing would accept by itself.
    /// </summary>
    [Theory]
    [InlineData("h;m;STRING")]
    [InlineData("h;m;TEXT;x")]
    [InlineData("h;m;1;x")]
    public void A_text_that_is_no_message_is_logged_and_reaches_nobody(string text)
    {
        // The hear-all event needs no registered handler, so its silence shows that the text was
        // not delivered.
        Bridge.OnEventReceived += Hear;
        app.ExpectLog(text);

        Bridge.Required.Receive(text);

        Assert.Empty(heard);
    }

    [Fact]
    public void Only_the_end_of_the_live_bridge_drops_the_listeners()
    {
        // Held in a variable because the test still calls this bridge after destroying it, to show
        // that its listeners are gone.
        var live = Bridge.Required;
        Bridge.RegisterListener("h", Hear);

        Stage.Add(new SceneObject("Second", new Bridge()));
        app.Step();
        live.Receive("h;m;STRING;after the copy");
        live.Destroy();
        app.Step();
        live.Receive("h;m;STRING;after the end");

        Assert.Equal(["after the copy"], heard);
    }

    /// <summary>
    /// A named method, as delegates made from it on the same instance are equal; unregistering
    /// could not match a lambda written out again.
    /// </summary>
    private void Hear(EventsProxyMessage message) => heard.Add(message.Data!);
}
