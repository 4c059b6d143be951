// One concrete type per singleton base, for the singleton tests.
using Halvex;

namespace Framework.Tests.Singletons;

public sealed class SceneManagerStub : SingletonMono<SceneManagerStub>;

public sealed class LazyService : LazySingletonMono<LazyService>;

public sealed class PersistentService : LazyPersistentSingletonMono<PersistentService>;

public sealed class PlainService : Singleton<PlainService>;
