namespace Playtesting;

/// <summary>The verbs' output: one line "name value" for each figure.</summary>
static class Figure
{
    public static void Print(string name, double value) => Console.WriteLine($"{name} {value:0.###}");

    public static double Megabytes(long bytes) => bytes / 1e6;
}
