// Debian's packages that a script needs. Missing ones are installed where that needs no password, so a fresh machine can render.
import { execFileSync, spawnSync } from 'node:child_process';

/** Without dpkg there is no telling, and the programs themselves will say what they lack. */
function installed(name) {
  const query = spawnSync('dpkg-query', ['-W', '-f=${Status}', name], { encoding: 'utf8' });
  return query.error !== undefined || query.stdout.endsWith(' installed');
}

const checked = new Set();

/** Installs the packages that are missing, as root or through a sudo that asks nothing; otherwise says what to run. */
export function need(...packages) {
  const missing = packages.filter(name => !checked.has(name) && !installed(name));
  if (missing.length > 0) install(missing);
  packages.forEach(name => checked.add(name));
}

function install(missing) {
  const asRoot = process.getuid?.() === 0 ? [] : ['sudo', '-n'];
  const apt = (...args) => {
    const [program, ...rest] = [...asRoot, 'apt-get', ...args];
    execFileSync(program, rest, { stdio: ['ignore', 'ignore', 'inherit'], env: { ...process.env, DEBIAN_FRONTEND: 'noninteractive' } });
  };
  try {
    console.log(`Installing ${missing.join(' ')}...`);
    apt('update', '-qq');
    apt('install', '-qq', '-y', '--no-install-recommends', ...missing);
  } catch {
    throw new Error(`Please run: sudo apt-get install ${missing.join(' ')}`);
  }
}
