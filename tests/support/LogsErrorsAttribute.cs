namespace Velmora.Tests;

/// <summary>Marks a test that makes a game log errors on purpose, and checks them itself.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class LogsErrorsAttribute : Attribute;
