using System.Net.Sockets;
using Velmo.Joyloft.SampleService;

ushort port = 8080;
if (args.Length > 1 || (args is [var given] && !ushort.TryParse(given, out port)))
{
    Console.Error.WriteLine("Usage: dotnet run --project tools/sample-service [port]");
    return 2;
}

try
{
    // A real server keeps real time; its tests hand it a calendar of their own.
#pragma warning disable RS0030
    using var service = new Service(port, TimeProvider.System, Console.Out);
#pragma warning restore RS0030
    Console.WriteLine($"Serving on {service.Host}. Press Ctrl+C to stop.");
    await service.Run();
    return 0;
}
catch (SocketException exception)
{
    Console.Error.WriteLine($"Cannot listen on port {port}: {exception.Message}");
    return 1;
}
