using Engine.Text;
using Engine.Ui;

namespace Playtesting;

/// <summary>What a player can read on the screen.</summary>
public static class Looking
{
    extension(Player player)
    {
        /// <summary>The texts on the screen, back to front, those behind a dialog included.</summary>
        public IEnumerable<string> texts => VisibleLabels().Select(label => label.plainText.Trim());

        public bool Sees(string text) => player.texts.Any(shown => shown.Contains(text));

        public Task WaitFor(string text, float seconds = Player.patience) =>
            player.WaitUntil(() => player.Sees(text), seconds, $"the text '{text}'");

        public Task WaitUntilGone(string text, float seconds = Player.patience) =>
            player.WaitUntil(() => !player.Sees(text), seconds, $"the text '{text}' to go");

        /// <summary>Waits for an active component of that class and returns it.</summary>
        public async Task<T> WaitFor<T>(float seconds = Player.patience) where T : class
        {
            T? found = null;
            await player.WaitUntil(() => (found = Scenes.Find<T>()) is not null, seconds, $"a {typeof(T).Name}");
            return found!;
        }
    }

    /// <summary>The label's size after it has fitted itself to its box, in canvas units, as scaled by the cards around it.</summary>
    internal static float DrawnSize(Label label)
    {
        ref readonly var world = ref label.ui.localToWorld;
        return label.fontSize * new Vector2(world.M21, world.M22).Length();
    }

    internal static IEnumerable<Label> VisibleLabels() => Canvases.Visible().Select(shown => shown.graphic)
        .OfType<Label>().Where(label => !string.IsNullOrWhiteSpace(label.plainText));
}
