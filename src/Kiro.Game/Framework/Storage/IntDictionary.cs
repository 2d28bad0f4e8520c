/*
 * Fixes PairMap's keys to int, giving such maps a concrete type.
 */
namespace Kiro.Game;

public class IntDictionary : PairMap<int>;
