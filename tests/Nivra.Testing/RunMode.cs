/*
 * Names the kinds of run that RunSettings.Apply turns into game settings.
 */
namespace Nivra.Testing;

public enum RunMode { Classic, Endless, Special, Tutorial }
