/*
 * Closes the generic PairMap over string and adds no members of its own.
 */
namespace Kiro.Game;

public class StringDictionary : PairMap<string>;
