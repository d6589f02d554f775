namespace deploys;

// These say what a column's cells point at. The game ignores them; `./dev check` holds the tables to them.

/// <summary>Each positive number in the cell is the key of a row of another table.</summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class IdOfAttribute(Type rowType) : Attribute
{
    public Type RowType => rowType;
}

/// <inheritdoc/>
public sealed class IdOfAttribute<TRow>() : IdOfAttribute(typeof(TRow)) where TRow : DeployBase;

/// <summary>The cell is shown to the player, so it is a key of the language table.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TranslatedAttribute : Attribute;

/// <summary>The cell names a sprite of an atlas.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SpriteInAttribute(string atlas) : Attribute
{
    public string Atlas => atlas;
}
