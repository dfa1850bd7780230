using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Playtesting;

/// <summary>Starts programs on the runtime that this one runs on.</summary>
static class Dotnet
{
    public static ProcessStartInfo Exec(params string[] arguments) =>
        new(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", "..", "dotnet"), ["exec", .. arguments]);
}
