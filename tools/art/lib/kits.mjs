// The third-party kits. They are installed on first use, so every script here runs from a fresh checkout.
import { execSync } from 'node:child_process';
import { existsSync } from 'node:fs';
import { createRequire } from 'node:module';
import { fileURLToPath } from 'node:url';

const home = fileURLToPath(new URL('..', import.meta.url));
if (!existsSync(`${home}node_modules`)) execSync('npm install --no-audit --no-fund', { cwd: home, stdio: 'inherit' });

export const kit = createRequire(import.meta.url);
export const kitFile = path => `${home}node_modules/${path}`;

export const sharp = kit('sharp');
sharp.concurrency(2);
