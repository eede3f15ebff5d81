/*
 * Builds one game catalog and shares it between the command line and the run its callback starts.
 */
using Zoravi.Content;

namespace Zoravi.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var catalog = GameCatalog.Create();
        var root = DesktopCommandLine.Create(options =>
        {
            // Checked before GameHost.Run, so without a display the callback returns its own exit
            // code.
            if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
            {
                Console.Error.WriteLine(DisplayCheck.Message);
                return DisplayCheck.NoDisplayExitCode;
            }
            return GameHost.Run(options, catalog);
        }, catalog);
        return DesktopCommandLine.Invoke(root, args);
    }
}
