namespace Shell;

/// <summary>The screens of the meta game. A name gives the path of the template: "Screens/CampScreen".</summary>
public enum ScreenType
{
    None = 0,
    Splash = 1,
    Camp = 2,
    Roadmap = 3,
    Gym = 4,
    Merge = 5,
    Preplay = 6,
    Login = 7,
    Training = 8,
    Loading = 10,
    AfterSimulation = 11,
    Shop = 12,
    ForcedUpdate = 13,
    Achievements = 14,
    Username = 15,
}
