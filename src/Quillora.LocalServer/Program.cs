/*
 * Reads the command line into server options, starts the server, prints its game and content
 * addresses and blocks until SIGINT or SIGTERM arrives. Main turns each outcome into an exit code:
 * 0 for help or a normal stop, 1 when the start throws ServerStartException, 2 for a command line
 * that ReadOptions rejects with null. The server is disposed when the try block is left, so it
 * lives as long as WaitForSignal blocks.
 */
using System.Runtime.InteropServices;
using Microsoft.Extensions.Configuration;

namespace Quillora.LocalServer;

/// <summary>Runs the server on its own until it is interrupted.</summary>
internal static class Program
{
    private const string Usage = "Usage: Quillora.LocalServer --data-dir DIR [--urls http://127.0.0.1:5080] [--content-dir DIR]";

    private static int Main(string[] args)
    {
        if (args.Contains("--help"))
        {
            Console.WriteLine(Usage);
            return 0;
        }

        if (ReadOptions(args) is not { } options)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        try
        {
            using var server = GameServer.Start(options);
            Console.WriteLine($"Game server:    {server.GameUrl}");
            Console.WriteLine($"Content server: {server.ContentUrl}");
            WaitForSignal();
            return 0;
        }
        catch (ServerStartException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    private static ServerOptions? ReadOptions(string[] args)
    {
        string[] switches = ["--data-dir", "--urls", "--content-dir"];
        // The configuration provider would accept an unknown switch silently, so it is refused
        // here. Just the part before '=' is compared: "--urls=X" and "--urls X" both pass, but a
        // separate value that begins with '-' is refused.
        if (args.Any(arg => arg.StartsWith('-') && !switches.Contains(arg.Split('=')[0])))
        {
            return null;
        }

        var settings = new ConfigurationBuilder().AddCommandLine(args).Build();
        if (settings["data-dir"] is not { Length: > 0 } dataDirectory)
        {
            return null;
        }

        var defaults = new ServerOptions { DataDirectory = dataDirectory };
        return defaults with
        {
            Urls = settings["urls"] ?? defaults.Urls,
            ContentDirectory = settings["content-dir"] ?? defaults.ContentDirectory,
        };
    }

    private static void WaitForSignal()
    {
        using var stop = new ManualResetEventSlim();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        stop.Wait();

        void Stop(PosixSignalContext signal)
        {
            // Suppresses the default handling, which would end the process before Main could
            // dispose the server.
            signal.Cancel = true;
            stop.Set();
        }
    }
}
