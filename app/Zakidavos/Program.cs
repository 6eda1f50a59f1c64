namespace Zakidavos.App;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.Error.WriteLine("Zakidavos 2: the window is not built yet.");
        return 1;
    }
}
