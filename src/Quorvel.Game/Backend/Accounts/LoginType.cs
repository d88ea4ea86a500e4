namespace Quorvel.Game.Backend.Accounts;

/// <summary>The kind of account that is signed in.</summary>
public enum LoginType { None, Guest, Google, Apple, Facebook }
