import { mkdirSync } from 'node:fs';
import { dirname } from 'node:path';
import { fileURLToPath } from 'node:url';

const root = fileURLToPath(new URL('../../../content/', import.meta.url));

/** The file of an asset key. Its folder is created, so the file can be written at once. */
export function fileOf(key) {
  mkdirSync(dirname(root + key), { recursive: true });
  return root + key;
}
