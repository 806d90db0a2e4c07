namespace Lanternfall.ContentBuilder;

/// <summary>Run by the build, in the root of the repository. The argument "strings" builds the string table alone.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        try
        {
            ContentBuild build = new("content", Path.Combine("artifacts", "content"));
            if (arguments is ["strings"])
                build.BuildStrings();
            else
                build.BuildAll();
            return 0;
        }
        catch (ContentException fault)
        {
            // In this form the build shows it as one of its own errors.
            Console.Error.WriteLine($"{fault.Place} : error : {fault.Problem}");
            return 1;
        }
    }
}
