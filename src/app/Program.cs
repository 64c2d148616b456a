/*
 * Checks the command line, then sets up and runs the desktop app with assets and settings beside
 * the program and its data in the user's local application data folder.
 */
using Velmo.Joyloft.Screens;

if (args is not ([] or ["--fullscreen"]))
{
    Console.Error.WriteLine("Usage: joyloft [--fullscreen]");
    return 2;
}

// DoNotVerify gives the path even when the folder does not exist yet; the default option would
// give an empty string.
var userData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
var setup = WholeApp.Setup(assetFolder: Path.Combine(AppContext.BaseDirectory, "assets"), dataFolder: Path.Combine(userData, "Joyloft"));

return DesktopHost.Run(setup, settingsFile: Path.Combine(AppContext.BaseDirectory, "settings.json"), fullScreen: args.Length > 0);
