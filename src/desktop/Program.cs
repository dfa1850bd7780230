/*
 * Starts one game with the parsed options and disposes it before the exit code is returned.
 */
using Desktop;

return LaunchOptions.Parse(args, options =>
{
    using var game = new DesktopGame(options);
    game.Run();
});
