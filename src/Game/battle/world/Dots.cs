namespace Dots;

// PENDING: goes when the first battle type arrives.
public static class BattleNamespace;
