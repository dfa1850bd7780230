namespace Playtesting;

/// <summary>What a player can put gold, gems or upgraders into, besides plain training. The first five are the buildings.</summary>
enum Investment { Camp, Gym, Merge, Recruitment, Roadmap, Tiers, Recruiting }
