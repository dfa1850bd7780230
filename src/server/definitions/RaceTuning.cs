namespace Server.Definitions;

/// <summary>How a track's race is ridden, from races.json.</summary>
/// <param name="turn_pause">Seconds between two swerves of the rival: least and most.</param>
/// <param name="turn_angle">How hard the rival steers in a swerve, from 0 to 1: least and most.</param>
/// <param name="turn_duration">Seconds that a swerve lasts: least and most.</param>
/// <param name="tap_boost">Metres a second that one sprint tap adds.</param>
/// <param name="slowdown">The share of the speed range that is lost in a second without taps.</param>
/// <param name="ahead">The rider between the rival and the player, on the tracks that have one.</param>
sealed record RaceTuning(
    int id_track, double[] turn_pause, double[] turn_angle, double[] turn_duration, RaceTuning.Drain drain,
    double tap_boost, double slowdown, int riders_behind, RaceTuning.Sprinter behind, RaceTuning.Sprinter? ahead)
{
    /// <summary>Shares of the full stamina: a second out of the wedge, a second of sprinting, and one tap.</summary>
    public sealed record Drain(double follow, double sprint, double tap);

    /// <summary>A share of the full sprint speed, and the seconds until the rider starts and tires (null: never).</summary>
    public sealed record Sprinter(double speed, double start, double? wornout);
}
