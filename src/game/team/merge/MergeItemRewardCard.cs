using Engine.Ui;
using Meta;
using Shell;

namespace Teams;

/// <summary>Shows one merge item of a reward.</summary>
public class MergeItemRewardCard : Component
{
    public Image itemImage = null!;
    public MergeItemIconAtlas iconAtlas = MergeItemIconAtlas.standard;

    public void Initialize(ResourceType kind) => itemImage.sprite = iconAtlas.GetIcon(kind, level: 0);

    /// <summary>Leaves only the card's place in its row, for an item that will not fit on the board.</summary>
    public void InitializeEmpty()
    {
        entity.DestroyChildren();
        Get<Image>()?.Remove();
    }

    public void ShowMergeItemInfo() =>
        Dialog.Show("Info", "This is a merge item, you can merge 2 same items together in lab to get various rewards").Forget();
}
