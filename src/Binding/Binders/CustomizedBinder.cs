/*
 * Makes one one-way binding for each entry of configs, in array order, from its view-model path
 * through the named converter to the named property of the shared target.
 */
namespace Velmora.DataBinding;

/// <summary>Binds paths to any properties of its target.</summary>
public sealed class CustomizedBinder : TargetBinder
{
    public Config[] configs = [];

    protected override void Build()
    {
        foreach (var config in configs)
        {
            Bind(config.path, config.targetPath, target: target, converterName: config.converterName);
        }
    }

    public sealed class Config
    {
        public string path = "";
        public string targetPath = "";
        public string converterName = "";
    }
}
