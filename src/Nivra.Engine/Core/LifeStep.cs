namespace Nivra.Engine;

// The steps of a component the runtime calls for it.
enum LifeStep { Awake, OnEnable, OnDisable, Start, Update, OnDestroy }
