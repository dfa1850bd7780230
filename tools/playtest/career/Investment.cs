namespace Playtesting;

/// <summary>What a player can pay for besides plain training. The first five are the buildings.</summary>
enum Investment { Camp, Gym, Merge, Recruitment, Roadmap, Tiers, Recruiting }
