/*
 * Draws a night-train journey and exports it with the person's look, voice and message. Two
 * helpers carry most of the railway scenes: one builds a compartment around any view, the other
 * makes the moonlit landscape that passes outside, placed by its horizon. Views seen through
 * windows are written in picture coordinates, so a window and its view have to be moved together.
 */
import { tower, train, viaduct } from '../draw/buildings.mjs';
import { BRASS, clock, panelling, table, wall, windowOnto } from '../draw/indoors.mjs';
import {
  boards,
  city,
  clouds,
  cobbles,
  ground,
  hills,
  light,
  moon,
  palettes,
  pines,
  railing,
  sea,
  sky,
  sparks,
  streetLamp,
  sun,
  tree,
} from '../draw/outdoors.mjs';
import { INK, at, circle, line, rect, shape, times } from '../draw/svg.mjs';
import { standing, teaGlass, ticket } from '../draw/things.mjs';

const { violet, night, morning } = palettes;
const STONE = '#b9a8dd';

/**
 * The apples and the trunk's label are drawn at the tree's own origin and size, so they stay
 * attached to it at any scale: at x = 270, y = 1540 and size 1.15, the apple at -84, -160 lands on
 * about 173, 1356.
 */
const appleTree = (x, y, size) => [
  tree(x, y, size, '#2f5a5c'),
  at(
    x,
    y,
    size,
    [
      [-84, -160],
      [-44, -204],
      [-20, -280],
      [36, -244],
      [8, -176],
      [64, -146],
      [96, -196],
    ].map(([cx, cy]) => circle(cx, cy, 11, '#f0566a')),
    rect(-15, -84, 30, 20, '#d9d4ea', { rx: 3 }),
  ),
];

const compartment = (colour, view) => [
  wall(560, colour),
  windowOnto(130, 50, 820, 440, view, { colour: BRASS, rx: 60, bars: false }),
  table(560, '#8a4a50'),
];
/**
 * Callers pass the lower edge of their window as y, so the land rests on the sill: 50 + 440 = 490
 * in the compartment and 480 + 560 = 1040 in the carriage. The moon hangs 320 above that, at 170
 * and 720.
 */
const nightRun = y => [sky(night, y, 0, 150), moon(800, y - 320, 46), hills(y, 170, night.far), pines(y + 10, 160, night.near)];

/**
 * The round clasp at x = 585 is the middle of the bar, which runs from 520 to 650, and it is
 * painted last to lie on top.
 */
export default {
  person: {
    outfit: 'Turtleneck',
    build: 0.87,
    dye: '#2c3f7d',
    skin: '#ffdfcc',
    hair: 'Bun',
    hairColour: '#54243c',
    lips: '#b81f45',
    earring: '#ffc857',
    mood: 'sly',
    detail: [
      line('M215 850Q190 1000 200 1200M680 880Q700 1020 700 1200', INK, 12),
      shape('M520 740h130l-24 30h-82Z', BRASS, { stroke: INK, strokeWidth: 7 }),
      circle(585, 752, 24, '#ffc857', { stroke: INK, strokeWidth: 7 }),
    ],
  },
  backdrop: t => [
    sky(violet, 1150, t),
    moon(890, 560, 90),
    city(violet, 1150, 430, t),
    sea(violet, 1150, 1920, 890, t),
    viaduct(1060, '#1f1146'),
    train(900, 1064, 1),
  ],
  photos: {
    ticket: () => [compartment('#45286e', nightRun(490)), teaGlass(760, 700, 1.5), ticket(370, 750, 1.5, -8)],
    // The strips make the tower's reflection: they alternate between x = 320 and 334 to look like
    // ripples, and shrink from 150 to 114 while fading from 0.45 to 0.12.
    tower: () => [
      sky(violet, 520, 0, 110),
      moon(760, 190, 76),
      hills(520, 120, violet.far),
      pines(520, 70, violet.near, 40),
      sea(violet, 520, 810, 760),
      tower(400, 640, 0.98, STONE),
      times(7, i => rect(320 + (i % 2) * 14, 646 + i * 22, 150 - i * 6, 10, STONE, { rx: 5, opacity: 0.45 - i * 0.055 })),
    ],
    // The trees stand on 490, the window's lower edge. The third apple stands lowest and is
    // painted after the other two, so it overlaps them as the nearest.
    apples: () => [
      compartment('#a8789a', [
        sky(morning, 440, 0, 0),
        sun(740, 250, 56),
        hills(490, 170, '#8fbf94'),
        [240, 420, 860].map(x => tree(x, 490, 0.6, '#4a9470')),
      ]),
      standing('red-apple', 400, 690, 220),
      standing('green-apple', 600, 680, 200),
      standing('red-apple', 500, 770, 220),
      teaGlass(880, 700, 1.1),
    ],
  },
  voice: { en: 'slt', pitch: 0.96, ruPitch: 1.54 },
  messages: {
    stop: {
      en: 'Dear passenger. Our next stop is not on the map. Please bring a warm coat, and do not ask the driver.',
      ru: 'Уважаемый пассажир. Следующей станции нет на карте. Возьмите пальто и ни о чём не спрашивайте машиниста.',
    },
  },
  paid: true,
  dates: {
    halt: {
      backgrounds: {
        // Each window gets a pair of curtains mirrored about its centre at x + 230, where the lamp
        // hangs too; for x = 40 they start at 20 and 520 around a lamp at 270. They follow the
        // window to cover its frame. The seat's brass lines lie 24 inside its edges at 1600 and
        // 1840.
        carriage: () => [
          wall(1500, '#6a3468'),
          panelling(1500, 340, '#6e3a34'),
          boards(1500, '#54284a'),
          rect(0, 1600, 1080, 240, '#8f2446'),
          line('M0 1624H1080M0 1816H1080', BRASS, 6),
          [40, 580].map(x => [
            windowOnto(x, 480, 460, 560, nightRun(1040), { colour: BRASS, rx: 60, bars: false }),
            shape(`M${x - 20} 460h150q-20 300 -110 380l20 220h-60ZM${x + 480} 460h-150q20 300 110 380l-20 220h60Z`, '#a82c54'),
            light(x + 230, 290, 32),
          ]),
          line('M0 1110H1080', BRASS, 14),
        ],
        // The clock shares x = 120 with the street lamp and follows it, so it appears fixed to the
        // post; move the two together. The apple trees come after the railing and stand in front
        // of it.
        platform: () => [
          sky(violet, 1100, 0, 150),
          clouds(450, 800, '#d9c4ff'),
          moon(850, 350, 84),
          hills(1100, 170, violet.far),
          sea(violet, 1100, 1500, 850),
          tower(930, 1150, 0.85, STONE),
          cobbles(1480, '#4f3a7a'),
          railing(1490, 170, INK),
          [30, 270, 510, 750, 990].map(x => appleTree(x, 1540, 1.15)),
          ground(1820, ['#b9a060', '#2a175c']),
          streetLamp(120, 1580, 1.5),
          clock(120, 930, 62, 3.2, INK),
          sparks(1000, 1500),
        ],
      },
    },
  },
};
