namespace Overtime.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("残業オフィスからの脱出");
        return 0;
    }
}
