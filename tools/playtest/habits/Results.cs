using Minigame;
using Shell;

namespace Playtesting;

/// <summary>From the end of a ridden race back to the meta game.</summary>
public static class Results
{
    extension(Player player)
    {
        public async Task QuitRace()
        {
            await player.Tap("Pause");
            await player.Tap("Quit");
        }

        /// <summary>Waits until the result panel stands over the meta scene, where it can be claimed.</summary>
        public async Task<Debriefing> WaitForResult()
        {
            var debriefing = await player.WaitFor<Debriefing>();
            await player.WaitUntil(() => debriefing.entity.scene?.name == SceneLoader.metaScene, what: "the meta scene");
            return debriefing;
        }

        public async Task ClaimResult(int times = 1)
        {
            var debriefing = await player.WaitForResult();
            await player.Tap("Claim", times, within: debriefing.entity);
            await player.WaitUntil(() => debriefing.isDestroyed, what: "the result to go");
        }
    }
}
