/*
 * Builds the rider's faces, piece by piece, each in the space of the joint that moves it. A face
 * follows a single bone, so neighbouring pieces overlap or get pointed caps to keep elbows, knees
 * and shoulders closed when they bend. Bone and slot stay set in the MeshBuilder until changed,
 * which makes the order of calls matter. Coarse meshes use fewer sides and leave out small parts.
 */
using Engine.Rendering;
using static Art.CyclistMeasures;

namespace Art;

/// <summary>A rider with a big helmeted head, a hooped jersey and a race number. Limbs hang down from their joints.</summary>
static class RiderShape
{
    /// <summary>
    /// The head's centre, measured from the neck joint. Skin, helmet and hair ball move with it,
    /// but shades, mouth and ponytail have figures of their own and must be moved by hand.
    /// </summary>
    static readonly Vector3 skull = new(0, 0.14f, 0.07f);

    public static void Add(MeshBuilder mesh, bool ponytail, int number)
    {
        AddTrunk(mesh);
        AddHead(mesh);
        // One coarse mesh, built with the player's look, stands in for all riders, so nothing that
        // differs in shape from rider to rider may go into it.
        if (!mesh.coarse)
        {
            AddFeatures(mesh, ponytail);
            AddNumber(mesh, number);
        }
        foreach (var side in ModelParts.bothSides)
        {
            AddArm(mesh, side);
            AddLeg(mesh, side);
        }
    }

    static void AddTrunk(MeshBuilder mesh)
    {
        mesh.On(CyclistBone.Hips);
        mesh.Ball(new(0, 0, -0.01f),
            new(0.205f, 0.145f, 0.165f), [mesh.In(CyclistSlot.Shorts)], mesh.coarse ? 5 : 8, mesh.coarse ? 2 : 4);

        mesh.On(CyclistBone.Torso);
        var sides = mesh.coarse ? 6 : 8;
        var cloth = mesh.In(CyclistSlot.Jersey);
        // The hulls share these ribs as their ends, so shirt and hoop meet without a gap.
        Rib waist = new(new(0, 0.01f, 0.03f), 0.18f, 0.145f, cloth);
        Rib ribs = new(new(0, 0.025f, 0.25f), 0.195f, 0.16f, cloth);
        Rib chest = new(new(0, 0.025f, 0.35f), 0.215f, 0.168f, cloth);
        Rib collar = new(new(0, 0.01f, 0.57f), 0.14f, 0.095f, cloth);
        mesh.Hull(sides, waist, ribs);
        // The extra rib is the widest and lies close to the shoulder joints at z = 0.46, where it
        // fills out the shirt around the arms.
        mesh.Hull(sides, mesh.coarse ? [chest, collar] : [chest, new(new(0, 0.015f, 0.48f), 0.24f, 0.155f, cloth), collar]);
        // The ribs hold the white that In returns for any slot, so changing the slot is enough to
        // give the band between ribs and chest the hoop's colour.
        mesh.In(CyclistSlot.Hoop);
        mesh.Hull(sides, ribs, chest);
    }

    static void AddNumber(MeshBuilder mesh, int number)
    {
        // The bib lies on the small of the back, which rises towards the shoulders.
        mesh.On(CyclistBone.Torso);
        // Between waist and ribs the back rises about 0.03 over 0.22, some 7.5 degrees, hence 82.5
        // rather than 90. The turn makes local -z point out of the back and local y towards the
        // head. At a scale of 0.1 the bib measures 11.6 by 13.2 centimetres.
        using var bib = mesh.At(new(0, 0.163f, 0.135f), Rotation.Euler(82.5f, 0, 0), new Vector3(0.1f));
        mesh.Facing(-Vector3.UnitZ, mesh.Fitting(Paint.paper),
            new(-0.58f, -0.66f, 0), new(-0.58f, 0.66f, 0), new(0.58f, 0.66f, 0), new(0.58f, -0.66f, 0));
        // Scaled by 0.1, this lifts the digits 4 millimetres off the bib, so that the two don't
        // share a plane and flicker.
        using var print = mesh.At(-Vector3.UnitZ * 0.04f);
        mesh.Word($"{number}", mesh.Fitting(Paint.ink));
    }

    static void AddHead(MeshBuilder mesh)
    {
        mesh.On(CyclistBone.Head);
        mesh.Ball(skull, 0.165f, mesh.In(CyclistSlot.Skin), mesh.coarse ? 5 : 8, mesh.coarse ? 2 : 4);
        var crown = skull + new Vector3(0, 0.05f, -0.02f);
        if (mesh.coarse)
        {
            mesh.Ball(crown, new(0.21f, 0.19f, 0.25f), [mesh.In(CyclistSlot.Helmet)], 6, 2, share: 0.54f);
            return;
        }

        // The shell is a row of arches from tail to brow, so that its stripes run the way the wind does.
        ReadOnlySpan<(float z, float size)> arches =
            [(-0.27f, 0.3f), (-0.17f, 0.82f), (-0.02f, 1), (0.13f, 0.88f), (0.22f, 0.45f)];
        // OnArch needs one more edge than there are strips, so its turns must have eight entries
        // for these seven.
        const int strips = 7;
        for (var strip = 0; strip < strips; strip++)
        {
            // Strips 2 and 4 lie on either side of the middle one, strip 3, and make a pair of
            // stripes.
            var color = mesh.In(strip is 2 or 4 ? CyclistSlot.Jersey : CyclistSlot.Helmet);
            for (var i = 1; i < arches.Length; i++)
            {
                var (rear, front) = (arches[i - 1], arches[i]);
                mesh.Face(color, OnArch(rear, strip), OnArch(front, strip), OnArch(front, strip + 1), OnArch(rear, strip + 1));
            }
        }
        Span<Vector3> end = stackalloc Vector3[strips + 1];
        // The first and last arches don't shrink to a point, so each leaves a hole that a flat
        // face closes. The sign of z turns that face outwards: backwards for -0.27, forwards for
        // 0.22.
        foreach (var arch in (ReadOnlySpan<(float z, float size)>)[arches[0], arches[^1]])
        {
            for (var i = 0; i <= strips; i++)
                end[i] = OnArch(arch, i);
            mesh.Facing(Vector3.UnitZ * arch.z, mesh.In(CyclistSlot.Helmet), end);
        }

        Vector3 OnArch((float z, float size) arch, int edge)
        {
            // In half turns from the top: 0 is the crown's peak and 0.5 is level with its centre.
            // The outer edges at 0.54, or 97.2 degrees, therefore come down a little below the
            // centre.
            ReadOnlySpan<float> turns = [-0.54f, -0.32f, -0.15f, -0.06f, 0.06f, 0.15f, 0.32f, 0.54f];
            var (sin, cos) = float.SinCosPi(turns[edge]);
            return crown + new Vector3(sin * 0.2f * arch.size, cos * 0.185f * arch.size, arch.z);
        }
    }

    static void AddFeatures(MeshBuilder mesh, bool ponytail)
    {
        mesh.On(CyclistBone.Head);
        // Set back from the skull's centre, the hair reaches forward only to z = 0.165 and leaves
        // the face bare, while it is slightly wider than the head at the sides.
        mesh.Ball(skull + new Vector3(0, 0.015f, -0.055f), new(0.172f, 0.14f, 0.15f), [mesh.In(CyclistSlot.Hair)], 6, 3);
        if (ponytail)
        {
            var hair = mesh.In(CyclistSlot.Hair);
            // Goes from the tip to the root, which lies inside the hair ball so that no gap shows.
            mesh.Hull(4,
                new(new(0, 0.04f, -0.4f), 0.005f, 0.005f, hair),
                new(new(0, 0.13f, -0.24f), 0.075f, 0.07f, hair),
                new(new(0, 0.12f, -0.1f), 0.04f, 0.04f, hair));
        }

        var shades = mesh.Fitting(Paint.ink);
        foreach (var side in ModelParts.bothSides)
        {
            using var _ = mesh.OnSide(side);
            // The lens starts at x = 0, so it meets its mirror image in the middle. The next face
            // shares its outer edge and wraps round the temple.
            mesh.Facing(Vector3.UnitZ,
                shades, new(0, 0.185f, 0.245f), new(0.11f, 0.185f, 0.222f), new(0.1f, 0.105f, 0.22f), new(0, 0.13f, 0.245f));
            mesh.Facing(Vector3.UnitX, shades,
                new(0.11f, 0.185f, 0.222f), new(0.172f, 0.185f, 0.11f), new(0.17f, 0.15f, 0.11f), new(0.1f, 0.105f, 0.22f));
        }
        mesh.Facing(Vector3.UnitZ,
            mesh.Fitting(Color.white), new(-0.045f, 0.075f, 0.202f), new(0.045f, 0.075f, 0.202f), new(0, 0.042f, 0.19f));
    }

    static void AddArm(MeshBuilder mesh, int side)
    {
        var sides = mesh.coarse ? 3 : 5;
        mesh.On(CyclistBone.LeftUpperArm, side);
        mesh.Rod(Down(-0.02f), Down(0.15f), 0.088f, mesh.In(CyclistSlot.Jersey), 0.074f, sides);
        // Starts 3 centimetres inside the sleeve and ends 2 past the elbow, which hides the seams.
        mesh.Rod(Down(0.12f), Down(upperArmLength + 0.02f), 0.062f, mesh.In(CyclistSlot.Skin), 0.055f, sides);
        // A thickness of 0 at the far end makes a pointed cap over the shoulder.
        if (!mesh.coarse)
            mesh.Rod(Down(-0.02f), Down(-0.075f), 0.088f, mesh.In(CyclistSlot.Jersey), 0, sides);

        mesh.On(CyclistBone.LeftForearm, side);
        mesh.Rod(Down(0), Down(forearmLength), 0.058f, mesh.In(CyclistSlot.Skin), 0.042f, sides);
        if (mesh.coarse)
            return;
        mesh.Rod(Down(0), Down(-0.05f), 0.058f, mesh.In(CyclistSlot.Skin), 0, sides);
        // The hand has no bone of its own. It sits at the forearm's end, where the arm's last
        // joint is.
        mesh.Ball(Down(forearmLength), 0.066f, mesh.Fitting(Paint.ink), 4, 3);
    }

    static void AddLeg(MeshBuilder mesh, int side)
    {
        var sides = mesh.coarse ? 3 : 6;
        mesh.On(CyclistBone.LeftThigh, side);
        mesh.Rod(Down(-0.03f), Down(0.29f), 0.112f, mesh.In(CyclistSlot.Shorts), 0.092f, sides);
        if (!mesh.coarse)
            mesh.Rod(Down(-0.03f), Down(-0.1f), 0.112f, mesh.In(CyclistSlot.Shorts), 0, sides);
        mesh.Rod(Down(0.27f), Down(thighLength + 0.01f), 0.086f, mesh.In(CyclistSlot.Skin), 0.07f, sides);

        mesh.On(CyclistBone.LeftShin, side);
        if (!mesh.coarse)
        {
            mesh.Ball(Down(0), 0.078f, mesh.In(CyclistSlot.Skin), 4, 2);
            mesh.Rod(Down(0), Down(0.13f), 0.068f, mesh.In(CyclistSlot.Skin), 0.077f, sides);
        }
        // The calf is widest at 0.13, where the rod above ends. The coarse leg has no such rod, so
        // this one starts at the knee.
        mesh.Rod(Down(mesh.coarse ? 0 : 0.13f), Down(0.28f), 0.077f, mesh.In(CyclistSlot.Skin), 0.052f, sides);
        // Slightly thicker than the leg where they overlap, so the sock covers the skin's end.
        mesh.Rod(Down(0.27f), Down(shinLength + 0.01f), 0.058f, mesh.Fitting(Paint.paper), 0.05f, sides);
        if (mesh.coarse)
            return;

        mesh.On(CyclistBone.LeftFoot, side);
        var shoe = mesh.In(CyclistSlot.Jersey);
        // From heel to toe. The middle rib is at z = 0.05, right above the pedal's axle, because
        // the ankle is held 0.05 behind it.
        mesh.Hull(4,
            new(new(0, -0.035f, -0.07f), 0.06f, 0.055f, shoe),
            new(new(0, -0.035f, 0.05f), 0.075f, 0.065f, shoe),
            new(new(0, -0.06f, 0.17f), 0.045f, 0.028f, shoe));
    }

    /// <summary>
    /// Limbs hang along -y from their joint, so a negative distance lies above it: Down(-0.02f) is
    /// 2 centimetres up.
    /// </summary>
    static Vector3 Down(float distance) => new(0, -distance, 0);
}
