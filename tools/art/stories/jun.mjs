/*
 * Describes a hiker with a dog and draws the mountains around him, along with his voice and the
 * text of his message in two languages. Scenes are lists of SVG pieces in painting order, from the
 * sky to the nearest rock. Two landscapes are shared: the lake, a function because its clouds and
 * water take t, and the trail, a fixed list on which three photos put their own foreground.
 */
import { cottage, tent } from '../draw/buildings.mjs';
import { birds, clouds, ground, hills, moon, mountains, palettes, pine, pines, rock, sea, sky, sparks, sun } from '../draw/outdoors.mjs';
import { INK, glow, line, shape } from '../draw/svg.mjs';
import { cairn, prop, standing } from '../draw/things.mjs';

const { teal, forest } = palettes;
const STONE = '#74858f';

/**
 * Mountains, hills and water meet at 1100. The pines stand 5 higher, on the far shore, and the
 * water is drawn last.
 */
const lake = t => [
  sky(teal, 1100, t),
  clouds(480, 760, '#eafbe0', t),
  sun(900, 790, 85),
  mountains(1100, 400, teal.far),
  hills(1100, 110, teal.near),
  pines(1095, 130, '#164e5c', 30),
  sea(teal, 1100, 1920, 900, t),
];

/**
 * Built once on import and placed whole inside other lists, so it must not be changed by a scene.
 * The path widens from 40 at the horizon (600 to 640) to 660 at the lower edge (200 to 860), which
 * gives the depth; all of it is fitted to a height of 810.
 */
const trail = [
  sky(teal, 440, 0, 10),
  sun(860, 200, 54),
  mountains(440, 300, teal.far),
  pines(440, 130, teal.near),
  ground(440, ['#3f8a6e', '#1b4f4c'], 810),
  shape('M600 440Q440 500 470 570Q460 680 200 810H860Q700 680 620 580Q560 500 640 440Z', '#cdb48a'),
  pine(70, 700, 560, '#12404a'),
  pine(1020, 660, 440, '#12404a'),
];

export default {
  person: { outfit: 'ArmsCrossed', dye: '#c9552f', skin: '#f7d3ae', hair: 'Pomp', hairColour: '#2f2440', beard: 'Chin', mood: 'calm' },
  backdrop: t => [lake(t), birds(110, 520, INK, t)],
  photos: {
    dog: () => [trail, rock(850, 760, 0.7, STONE), standing('dog', 520, 750, 400)],
    cairn: () => [trail, cairn(470, 760, 1.3), rock(830, 770, 0.6, STONE)],
    // The slope and the fallen trunk come first, so that the rocks lie on top of them. Rocks are
    // x, y and size, with later ones in front; the two greys alternate by index, so inserting a
    // rock swaps the colours of those after it.
    slide: () => [
      trail,
      shape('M1080 180Q860 400 560 560L420 680H1080Z', '#6a6468'),
      line('M250 660L760 500', '#54342c', 30),
      [
        [960, 420, 1.1],
        [800, 520, 1.2],
        [980, 620, 1.6],
        [620, 620, 1.3],
        [420, 670, 1],
        [770, 720, 1.5],
        [540, 750, 0.8],
        [330, 750, 0.45],
        [660, 790, 0.4],
      ].map(([x, y, size], i) => rock(x, y, size, i % 2 ? STONE : '#8a8f98')),
    ],
    // The last pines have their feet at 830, below the photo's edge at 810, so that they rise into
    // the picture as a near, dark border.
    hut: () => [
      sky(forest, 560, 0, 140),
      moon(220, 150, 46),
      mountains(560, 340, forest.far),
      ground(560, forest.water, 810),
      hills(640, 170, forest.near, 200),
      cottage(660, 590, 0.5, '#54424a', '#141c2c'),
      pine(520, 600, 170, '#071c28'),
      pine(800, 600, 200, '#071c28'),
      pines(830, 250, '#05121c', 12),
    ],
  },
  voice: { en: 'rms', pitch: 0.97, ruPitch: 0.93, pace: 1.15 },
  messages: {
    ridge: {
      en: 'Jun here. I am all right. The dog is all right. The trail is gone. Call you from the ridge.',
      ru: 'Это Джун. Я цел. Собака цела. Тропы больше нет. Наберу с перевала.',
    },
  },
  dates: {
    campfire: {
      backgrounds: {
        // The dark hill and the two tall pines are added over the still lake to form a near shore.
        lake: () => [
          lake(0),
          birds(700, 400),
          hills(1700, 170, '#123c44', 230),
          pine(40, 1640, 1000, '#0d303c'),
          pine(1060, 1660, 700, '#0d303c'),
          rock(830, 1700, 1.1, '#4a6470'),
        ],
        // The campfire is layered around x = 880: the glow, the crossed logs, the flames over
        // them, and then three stones in front, at 760, 880 and 1000. Moving the fire means moving
        // all of these.
        camp: () => [
          sky(forest, 1200, 0, 240),
          moon(880, 340, 62),
          mountains(1200, 480, forest.far),
          pines(1200, 330, forest.near, 16),
          ground(1200, ['#15403f', '#08181f']),
          tent(230, 1380, 1.4),
          glow(880, 1380, 560, '#ff9a3c', 0.75),
          line('M780 1510L980 1470M790 1470L980 1515', '#54342c', 34),
          prop('fire', 880, 1490, 250),
          [760, 880, 1000].map(x => rock(x, 1555, 0.5, '#6a6468')),
          sparks(900, 1400, '#ffb860'),
        ],
      },
    },
  },
};
