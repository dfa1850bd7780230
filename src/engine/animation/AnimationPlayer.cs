namespace Engine.Animation;

/// <summary>A component that plays clips, once a frame between the routines and the late updates.</summary>
public abstract class AnimationPlayer : Component
{
    bool isListed;

    public float speed { get; set => field = MathF.Max(value, 0); } = 1;

    /// <summary>Plays on while the game is slowed or paused.</summary>
    public bool realTime { get; set; }

    protected override void OnEnable()
    {
        if (!isListed)
            FrameLoop.current.System<AnimationSystem>().players.Add(this);
        isListed = true;
    }

    /// <summary>Plays that many seconds of clip time.</summary>
    protected abstract void Advance(float seconds);

    sealed class AnimationSystem : LoopSystem
    {
        public List<AnimationPlayer> players { get; } = [];

        protected internal override void Animate()
        {
            // Events switch players on and off, so those that are off leave the list only afterwards.
            for (var i = 0; i < players.Count; i++)
            {
                if (players[i] is { isActiveAndEnabled: true, isDestroyed: false } player)
                    Play(player);
            }
            players.RemoveAll(static player => !(player.isListed = player.isActiveAndEnabled));
        }

        static void Play(AnimationPlayer player)
        {
            try
            {
                player.Advance((player.realTime ? Time.realDeltaTime : Time.deltaTime) * player.speed);
            }
            catch (Exception exception)
            {
                Log.Error(exception);
            }
        }
    }
}
