using Vessant.Utility;

namespace Vessant.FilteredLogger;

/// <summary>Finds the sources of output configurations and keeps a logger in step with them.</summary>
internal static class LoggerOutputInitializer
{
    public static void Attach(Logger logger)
    {
        List<ILoggerOutputConfigLoader> loaders = [];

        // The log must work whatever else is broken, so a source that fails costs only its own output.
        foreach (var type in ReflectionUtility.GetInheritingTypes(typeof(ILoggerOutputConfigLoader)))
        {
            EngineLog.Guard(() => Load(type));
        }

        UpdateAutogeneration();

        void Load(Type type)
        {
            if (ReflectionUtility.CreateInstance(type) is not ILoggerOutputConfigLoader loader)
            {
                return;
            }

            loaders.Add(loader);
            loader.LoggerOutputConfigChangedFrom += OnConfigChanged;
            if (loader.Load() is { } config)
            {
                logger.AddConfig(config);
            }
        }

        void OnConfigChanged(ILoggerOutputConfig? newConfig, ILoggerOutputConfig? oldConfig)
        {
            if (oldConfig is not null)
            {
                logger.RemoveConfig(oldConfig);
            }

            if (newConfig is not null)
            {
                logger.AddConfig(newConfig);
            }

            UpdateAutogeneration();
        }

        void UpdateAutogeneration() =>
            logger.AutogenerateCategories = loaders.Count == 0 || loaders.Exists(loader => loader.AutogenerateCategories);
    }
}
