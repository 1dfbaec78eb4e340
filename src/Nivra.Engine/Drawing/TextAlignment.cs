/*
 * Names the horizontal alignments a TextMesh can ask for; its default is Center.
 */
namespace Nivra.Engine;

public enum TextAlignment { Left, Center, Right }
