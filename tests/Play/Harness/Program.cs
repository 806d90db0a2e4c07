using Xunit.MicrosoftTestingPlatform;

namespace Lanternfall.Play;

/// <summary>Runs the tests, or, when a test starts this program again, one run of its scenario.</summary>
internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        if (args is not [Scenario.RunOption, var testClass, var test, var index, var dataFolder])
            return await TestPlatformTestFramework.RunAsync(args, SelfRegisteredExtensions.AddSelfRegisteredExtensions);

        try
        {
            await Scenario.PlayHere(testClass, test, Utils.ToInt(index, 0), dataFolder);
            return 0;
        }
        catch (Exception failure)
        {
            await Console.Error.WriteLineAsync(failure.ToString());
            return 1;
        }
    }
}
