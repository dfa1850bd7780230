using Meta;

namespace Playtesting;

/// <summary>The home screen and what opens from it.</summary>
static class CampWalk
{
    [GalleryWalk("camp", "building-popup", "daily-reward")]
    static async Task Walk(Player player)
    {
        await player.StartAtCamp();
        await player.WaitUntil(() => Camping.WaitingBubbles().Count >= 2, seconds: 120);
        await player.WaitSeconds(1);
        await player.WaitUntil(() => Scenes.FindAll<BuildingSign>().All(sign => player.CanTap(sign.entity)));
        await player.Screenshot("camp");

        await player.Tap("Gym sign");
        await player.WaitSeconds(0.5f);
        await player.Screenshot("building-popup");
        await player.Tap("Close");

        await player.Tap("Daily reward");
        await player.WaitSeconds(0.5f);
        await player.Screenshot("daily-reward");
    }
}
