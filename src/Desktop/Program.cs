namespace IsleAngler.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("the window host is not built yet");
        return 0;
    }
}
