/*
 * Names the levels by which RunSettings chooses objective, place and legend counts.
 */
namespace Nivra.Testing;

public enum Difficulty { VeryEasy, Medium, Hard }
