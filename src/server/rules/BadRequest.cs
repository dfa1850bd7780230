namespace Server.Rules;

/// <summary>A request that the game would never send. Unlike a <see cref="Refusal"/>, it is always a GraphQL error.</summary>
sealed class BadRequest(string sentence) : Exception(sentence);
