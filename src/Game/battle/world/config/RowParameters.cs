namespace Dots;

/// <summary>The tables hold every parameter of a skill, a buff or a drop as a double; these are its readings.</summary>
public static class RowParameters
{
    extension(double parameter)
    {
        public int AsInt => MathHelper.ToInt(parameter);
        public float AsFloat => MathHelper.ToFloat(parameter);

        /// <summary>A flag is on at exactly 1.</summary>
        public bool IsOn => MathHelper.ToInt(parameter) == 1;

        /// <summary>As a filter, in which 0 lets everything through.</summary>
        public bool Admits(int value) => parameter.AsInt == 0 || parameter.AsInt == value;
    }
}
