/*
 * Builds the faces of a bicycle and, separately, those of one wheel that serves at either hub. Add
 * draws the frame and the steering, then cranks and pedals unless the mesh is coarse. Bone and
 * slot are state of the MeshBuilder: a part picks its bone first, and its colour argument picks
 * the slot just before the faces are added. Frame parts are placed in the bicycle's own space, the
 * others in the space of their joint.
 */
using Engine.Rendering;
using static Art.CyclistMeasures;

namespace Art;

/// <summary>A road bicycle with drop bars and fat tyres.</summary>
static class BicycleShape
{
    public static void Add(MeshBuilder mesh)
    {
        AddFrame(mesh);
        AddSteering(mesh);
        if (!mesh.coarse)
            AddDrive(mesh);
    }

    /// <summary>The axle runs along z.</summary>
    public static void AddWheel(MeshBuilder mesh)
    {
        // The hoop's middle runs at 0.36 - 0.044 = 0.316, so the tyre's outer edge lies at
        // wheelRadius, the height of both hubs, and just reaches the ground.
        const float tyre = 0.044f;
        var segments = mesh.coarse ? 8 : 16;
        mesh.Hoop(Vector3.Zero, Vector3.UnitZ, wheelRadius - tyre, tyre, Paint.ink, segments, mesh.coarse ? 3 : 4);
        if (mesh.coarse)
            return;

        // A coloured stretch of the rim shows the wheel turning at speeds where spokes would seem to stand still.
        for (var i = 0; i < segments; i++)
        {
            var (from, to) = (Spoke(i), Spoke(i + 1));
            // Three of 16 segments are marigold, 67.5 degrees in all. The rim's outer edge at 0.29
            // is tucked into the tyre, whose inner edge lies at 0.272.
            mesh.Sheet(i < 3 ? Paint.marigold : Paint.paper, from * 0.29f, to * 0.29f, to * 0.225f, from * 0.225f);
        }
        // A strip crosses the whole wheel and makes two spokes, so i = 0, 2, 4 and 6 give eight,
        // 45 degrees apart. Adding segments / 4 turns by a right angle, which needs a segment
        // count divisible by four.
        for (var i = 0; i < segments / 2; i += 2)
        {
            var (tip, aside) = (Spoke(i) * 0.23f, Spoke(i + segments / 4) * 0.008f);
            mesh.Sheet(Paint.steel, tip + aside, tip - aside, -tip - aside, -tip + aside);
        }

        Vector3 Spoke(int index) => new(float.CosPi(2f * index / segments), float.SinPi(2f * index / segments), 0);
    }

    static void AddFrame(MeshBuilder mesh)
    {
        var sides = mesh.coarse ? 3 : 4;
        var seatClamp = new Vector3(0, 0.8f, -0.21f);
        mesh.On(CyclistBone.Frame);
        // Runs on past the clamp to (0, 0.9, -0.24), where it meets the saddle.
        mesh.Rod(bottomBracket, seatClamp + new Vector3(0, 0.1f, -0.03f), 0.034f, mesh.In(CyclistSlot.Frame), sides: sides);
        mesh.Rod(seatClamp, headset, 0.034f, mesh.In(CyclistSlot.Frame), sides: sides);
        mesh.Rod(bottomBracket, headset - new Vector3(0, 0.07f, -0.02f), 0.044f, mesh.In(CyclistSlot.Frame), sides: sides);
        foreach (var side in ModelParts.bothSides)
        {
            var dropout = rearHub with { X = side * 0.07f };
            mesh.Rod(dropout, seatClamp with { X = side * 0.035f }, 0.024f, mesh.In(CyclistSlot.Frame), sides: 3);
            if (!mesh.coarse)
                mesh.Rod(dropout, bottomBracket with { X = side * 0.04f }, 0.022f, mesh.In(CyclistSlot.Fork), sides: 3);
        }
        if (mesh.coarse)
            return;

        var saddle = mesh.Fitting(Paint.ink);
        mesh.Hull(4, new(new(0, 0.9f, -0.38f), 0.11f, 0.035f, saddle), new(new(0, 0.9f, -0.1f), 0.03f, 0.025f, saddle));
        mesh.Tube(new(0, 0.52f, 0.02f), new(0, 0.66f, 0.14f), 0.042f, mesh.Fitting(Paint.paper), sides: 4);
    }

    static void AddSteering(MeshBuilder mesh)
    {
        mesh.On(CyclistBone.Handles);
        // Together these two take headset away from a point and then undo handlesRest, so the
        // measures below can stay in the bicycle's space while the faces land in that of the
        // handles. The headset itself comes out at the origin. Swapping the two would turn the
        // points about the wrong place.
        using var fromHandles = mesh.At(Vector3.Zero, Quaternion.Conjugate(CyclistModel.handlesRest));
        using var fromFrame = mesh.At(-headset);
        var stem = new Vector3(0, 0.96f, 0.44f);
        mesh.Rod(stem with { X = -grip.X }, stem with { X = grip.X }, 0.026f, mesh.Fitting(Paint.ink), sides: 3);
        mesh.Rod(headset - new Vector3(0, 0.12f, -0.02f), stem, 0.038f, mesh.In(CyclistSlot.Fork), sides: mesh.coarse ? 3 : 4);
        foreach (var side in ModelParts.bothSides)
        {
            using var _ = mesh.OnSide(side);
            mesh.Rod(new(0.04f, 0.77f, 0.41f), frontHub with { X = 0.065f }, 0.028f, mesh.In(CyclistSlot.Fork), 0.02f, 3);
            if (mesh.coarse)
                continue;
            ReadOnlySpan<Vector3> drop =
                [stem with { X = grip.X }, new(grip.X, 0.95f, 0.57f), new(grip.X, 0.84f, 0.58f), new(grip.X, 0.8f, 0.45f)];
            for (var i = 1; i < drop.Length; i++)
                mesh.Rod(drop[i - 1], drop[i], 0.026f, mesh.Fitting(Paint.ink), sides: 3);
        }
    }

    static void AddDrive(MeshBuilder mesh)
    {
        mesh.On(CyclistBone.Cranks);
        Span<Vector3> chainring = stackalloc Vector3[8];
        MeshShapes.Circle(chainring, new(0.065f, 0, 0), Vector3.UnitY * 0.1f, Vector3.UnitZ * 0.1f);
        mesh.Sheet(mesh.Fitting(Paint.stone), chainring);
        foreach (var side in ModelParts.bothSides)
        {
            // Needed on the second pass, because the first one left a pedal as the bone.
            mesh.On(CyclistBone.Cranks);
            mesh.Rod(new(side * 0.07f, 0, 0), new(side * 0.1f, side * crankLength, 0), 0.02f, mesh.Fitting(Paint.ink), sides: 3);
            mesh.On(CyclistBone.LeftPedal, side);
            mesh.Box(new(0, -0.015f, 0), new(0.11f, 0.025f, 0.08f), mesh.Fitting(Paint.ink));
        }
    }
}
