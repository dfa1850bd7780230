/*
 * Wraps a message in a colour tag and writes it through Log.Info, so LogRed too logs at
 * information level. The public methods differ only in the colour that they pass to LogIn.
 */
namespace Shell;

/// <summary>Coloured lines for the <see cref="Log"/>, to make a developer's message stand out.</summary>
public static class Debug
{
    public static readonly Color green = Color.Hex(0x00FF00);
    public static readonly Color yellow = Color.Hex(0xFFEB04);
    public static readonly Color red = Color.Hex(0xFF0000);

    public static void LogGreen(object? message, object? context = null) => LogIn(green, message, context);

    public static void LogYellow(object? message, object? context = null) => LogIn(yellow, message, context);

    public static void LogRed(object? message, object? context = null) => LogIn(red, message, context);

    /// <summary>
    /// A context follows in brackets, as in "Saved (slot 2)"; null adds nothing.
    /// </summary>
    static void LogIn(Color color, object? message, object? context) =>
        Log.Info($"<color={color.ToHex()}FF>{message}</color>{(context is null ? "" : $" ({context})")}");
}
