/*
 * Tables of cases for two pure calculations: the difficulty rating of a team's power and the place
 * drawn in a simulated race.
 */
using Racing;
using static Racing.PreplayTeam;

namespace Game.Tests;

public sealed class PreplayRulesTests
{
    /// <summary>
    /// The way from 100 to 200 splits at 60 percent: 160 is Hard and 161 Medium. Where minimum
    /// equals optimal there is no way to measure, and even 900 rates Hard.
    /// </summary>
    [Theory]
    [InlineData(100, 200, 200, Difficulty.Easy), InlineData(100, 200, 900, Difficulty.Easy)]
    [InlineData(100, 200, 199, Difficulty.Medium), InlineData(100, 200, 161, Difficulty.Medium)]
    [InlineData(100, 200, 160, Difficulty.Hard), InlineData(100, 200, 40, Difficulty.Hard)]
    [InlineData(-100, 200, 90, Difficulty.Medium), InlineData(200, 200, 900, Difficulty.Hard)]
    public void Difficulty_follows_the_way_from_minimum_to_optimal_power(int minimum, int optimal, int team, Difficulty rating) =>
        Assert.Equal(rating, RateDifficulty(minimum, optimal, team));

    /// <summary>
    /// Draws come from a queue that throws when empty, so asking for more than listed fails the
    /// case. A result of -1 means no place was won.
    /// </summary>
    [Theory]
    [InlineData(1, 6, new float[0], 1)]
    [InlineData(0.5f, 6, new[] { 0.45f }, 1)]
    [InlineData(0.5f, 6, new[] { 0.46f, 0.35f }, 2)]
    [InlineData(0.5f, 6, new[] { 0.46f, 0.36f, 0.3f }, 3)]
    [InlineData(0.5f, 6, new[] { 0.46f, 0.36f, 0.31f, 0.25f }, 4)]
    [InlineData(0.5f, 6, new[] { 0.46f, 0.36f, 0.31f, 0.26f, 0 }, 5)]
    [InlineData(0.5f, 3, new[] { 1, 1, 1, 0.25f }, 3)]
    [InlineData(0.5f, 3, new[] { 1, 1, 1, 1, 0.01f }, -1)]
    [InlineData(0, 6, new[] { 0.01f, 0.01f, 0.01f, 0.01f, 0.01f }, -1)]
    public void Each_simulated_place_gets_a_draw_of_its_own(float balance, int field, float[] draws, int place) =>
        Assert.Equal(place, RaceSimulation.DrawPlace(balance, field, new Queue<float>(draws).Dequeue));
}
