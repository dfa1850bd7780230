/*
 * Builds one block of roadside barrier and, if asked, rows of spectators behind it. AddBlock
 * places a joint for each spectator and hands the same joints to a skinned MeshRenderer as bones
 * and to a FanGroup, which moves them up and down. MeshesOf shares the meshes between blocks with
 * equal variant and number of fans.
 */
using Art;
using Engine.Animation;
using Engine.Rendering;

namespace Minigame;

/// <summary>Builds the jumping spectators and the boards that they stand behind.</summary>
static class Crowd
{
    public const float blockLength = 12;

    const int fansInRow = 10;
    const int variants = 3;

    /// <summary>
    /// Starts and ends at 0, so it loops without a jerk.
    /// </summary>
    static readonly Curve jump =
        new((0, 0), (0.2f, 0.3f), (0.4f, 0), (0.56f, 0.16f), (0.72f, 0), (1, 0)) { wrap = CurveWrap.Loop };
    static readonly Mesh barrier = Mesh.From("Barrier", mesh => mesh.Barrier(blockLength));
    static readonly Dictionary<(int variant, int fans), (Mesh fine, Mesh coarse)> meshes = [];

    /// <summary>One block of boards along +z on one side of the road, with so many rows of spectators behind it.</summary>
    public static void AddBlock(Transform parent, int side, float halfWidth, float z, int rows)
    {
        var block = parent.Joint("Fans", new Vector3(side * (halfWidth + 0.35f), 0, z));
        block.entity.Add(new MeshRenderer(barrier) { castsShadow = true, drawDistance = 140 });
        if (rows == 0)
            return;

        // The seed comes from the place, so a block looks the same each time: z = -48 gives -97
        // and -95 for its two sides. Reordering the draws below changes the crowd.
        var chance = new Chance((int)z * 2 + side);
        var fans = new Transform[rows * fansInRow];
        for (var i = 0; i < fans.Length; i++)
        {
            var (row, place) = Math.DivRem(i, fansInRow);
            // Fan 13 is in row 1, place 3: 0.65 + 0.9 = 1.55 from the boards, and 3.72 to 4.68
            // along the block. Neighbours in a row stay at least 0.24 apart.
            var spot = new Vector3(side * (0.65f + row * 0.9f), 0, (place + chance.Range(0.1f, 0.9f)) * blockLength / fansInRow);
            fans[i] = block.Joint("Fan", spot, Rotation.Euler(0, side * chance.Range(25f, 65f), 0));
            fans[i].localScale = new Vector3(chance.Range(0.88f, 1.06f) + row * 0.16f);
        }

        var (fine, coarse) = MeshesOf(chance.Range(0, variants), fans.Length);
        block.entity.With(
            new MeshRenderer(fine) { bones = fans, simpleMesh = coarse, detailDistance = 24, drawDistance = 110 },
            new FanGroup { fanGroup = fans, jumpAnimation = jump });
    }

    static (Mesh fine, Mesh coarse) MeshesOf(int variant, int fans)
    {
        if (!meshes.TryGetValue((variant, fans), out var pair))
            meshes[(variant, fans)] = pair = (Mesh.From("Fans", AddFans), Mesh.CoarseFrom("Fans", AddFans));
        return pair;

        void AddFans(MeshBuilder mesh)
        {
            // Seeded anew on each call, so the fine and the coarse mesh get the same spectators.
            var seeds = new Chance(variant);
            // Bone i is fans[i] in AddBlock, hence the number of fans in the key.
            for (mesh.bone = 0; mesh.bone < fans; mesh.bone++)
                mesh.Spectator(seeds.Range(0, int.MaxValue));
        }
    }
}
