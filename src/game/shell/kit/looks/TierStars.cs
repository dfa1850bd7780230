using Engine.Ui;

namespace Shell;

/// <summary>A row with a star for each of a cyclist's tiers, golden for those reached.</summary>
public sealed class TierStars(float starSize) : Component
{
    public void Show(int reached, int tiers)
    {
        while (transform.childCount < tiers)
            entity.With(Icon(Icons.tierEmpty, starSize));
        for (var i = 0; i < transform.childCount; i++)
        {
            var star = transform.GetChild(i).entity;
            star.SetActive(i < tiers);
            star.Require<Image>().sprite = i < reached ? Icons.tierLearned : Icons.tierEmpty;
        }
    }
}
