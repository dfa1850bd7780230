/*
 * Measures whether GenericPrecompiler saves compilation at the first call of generic code over a
 * value type. Lanes and Rows do the same work on separate structs; only Lanes is handed to
 * Prepare, so Rows shows the cost without it. Compiled runs each once and counts the methods
 * compiled on its own thread meanwhile.
 */
using System.Reflection;
using System.Runtime;
using System.Runtime.CompilerServices;

namespace Engine.Tests;

public sealed class GenericPrecompilerTests
{
    const BindingFlags any = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    // Two copies of a list of the game's own value type, sorted and searched as the sprint's lanes are: one compiled ahead.
    static class Lanes
    {
        /// <summary>
        /// Generic code is compiled separately for each struct, so the work done for Lane does not
        /// spare Row its own.
        /// </summary>
        public readonly record struct Lane(float x, int order);

        public static float Widest(int count)
        {
            List<Lane> lanes = [];
            for (var i = 0; i < count; i++)
                lanes.Add(new(i * 1.5f, count - i));
            return lanes.OrderBy(lane => lane.order).MaxBy(lane => lane.x).x + lanes[0].x;
        }
    }

    static class Rows
    {
        public readonly record struct Row(float x, int order);

        /// <summary>
        /// Must stay the same as Lanes.Widest, or the two counts can't be compared.
        /// </summary>
        public static float Widest(int count)
        {
            List<Row> rows = [];
            for (var i = 0; i < count; i++)
                rows.Add(new(i * 1.5f, count - i));
            return rows.OrderBy(row => row.order).MaxBy(row => row.x).x + rows[0].x;
        }
    }

    [Fact]
    public async Task Generic_code_over_a_value_type_is_mostly_compiled_on_another_thread()
    {
        await Task.Run(() => GenericPrecompiler.Prepare([typeof(Lanes)]));
        // The fixtures' own code stands for the game's, which is compiled ahead in its images.
        foreach (var type in (Type[])[typeof(Lanes), typeof(Rows), .. typeof(Lanes).GetNestedTypes(any), .. typeof(Rows).GetNestedTypes(any)])
        {
            // Both fixtures' own methods and constructors are compiled here, which leaves the
            // generic list and query code as the difference.
            foreach (var method in type.GetMethods(any | BindingFlags.DeclaredOnly).Cast<MethodBase>().Concat(type.GetConstructors(any)))
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }

        // Lanes runs first, so anything both need that is still uncompiled counts against it and
        // can't flatter the result.
        var (ahead, unprepared) = (Compiled(Lanes.Widest), Compiled(Rows.Widest));
        Assert.True(ahead * 3 < unprepared, $"{ahead} methods were compiled when called, against {unprepared} without");
    }

    static long Compiled(Func<int, float> widest)
    {
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var width = widest(5);
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;
        // With five items the largest x is 4 * 1.5 = 6, and the first item adds 0.
        Assert.Equal(6, width);
        return compiled;
    }
}
